/*
 * Shows one mail in a reusable scroll row and plays its claim. When the list reuses a row,
 * UpdateData passes the new index to action_on_update, and SetData stores the mail and redraws
 * everything. SetUIIcon reads the item text and chooses the picture, grade, stars and amount. A
 * claim, whether by tap or from the claim-all chain, raises the mailbox's IsOnClickSlotAni flag,
 * sends icons flying and collapses the background; action_click runs only when the collapse has
 * finished.
 */
using System.Globalization;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Events;

/// <summary>
/// One mail of the mailbox: title, body, expiry, the reward's icon and amount and the claim button.
/// A tap collapses the row while the goods fly off, then asks the mailbox to claim it.
/// </summary>
public sealed partial class MailSlot : UIReuseScrollViewCell
{
    public const float CollapseSeconds = 0.5f;
    /// <summary>
    /// Upper limit of icons in one flight, however large the amount.
    /// </summary>
    public const int MaxFlyingIcons = 10;
    public const string AvatarPiece = "piece_avatar";

    public Action<MailData>? action_click;
    public Action<MailSlot, int>? action_on_update;
    public PopPost? cParent;
    public MailData? mailData;
    /// <summary>
    /// Set when the mail's avatar is already owned; OnClick then lets avatar pieces fly instead of
    /// the item's goods.
    /// </summary>
    public bool IsAvatarOverlap;

    public Label? txt_title, txt_content, txt_date, lb_amount, lb_Time_out, lb_Get;
    public SpriteWidget? spr_equip, spr_equip_grade, spr_friend, spr_friend_grade, spr_avatar;
    public SpriteWidget? spr_box, spr_box_grade, spr_money, spr_vehicle, spr_jewel, spr_bg;
    public SpriteWidget[]? arr_equip_rarity, arr_box_rarity;
    public Transform? trf_avatar_rank;

    /// <summary>
    /// The row does not fetch its own mail: it passes itself and the index on, and the receiver is
    /// expected to call SetData.
    /// </summary>
    public override void UpdateData(IReuseCellData CellData) => action_on_update?.Invoke(this, CellData.Index);

    public void SetAction(Action<MailData>? callback) => action_click = callback;

    public void SetActionOnUpdate(Action<MailSlot, int>? callback) => action_on_update = callback;

    public void SetData(PopPost parent, MailData? mail)
    {
        cParent = parent;
        mailData = mail;
        RefreshUI();
    }

    public void RefreshUI()
    {
        // A claimed row ends at scale zero and may be reused for another mail, so any running
        // tween is stopped before the full size is restored; otherwise it would go on shrinking
        // the new mail.
        if (spr_bg is not null)
        {
            spr_bg.Transform.KillTweens();
            spr_bg.Transform.LocalScale = System.Numerics.Vector3.One;
        }

        // Cleared here because only the avatar case sets it again; a reused row would otherwise
        // keep the last mail's answer.
        IsAvatarOverlap = false;
        UIText.SetKey(lb_Get, "#ui_post_005");
        UIText.SetKey(lb_Time_out, "#ui_post_007");
        if (mailData is not { } mail)
        {
            return;
        }

        UIText.Set(txt_title, UIText.Get(mail.title));
        UIText.Set(txt_content, UIText.Get(mail.content));
        UIText.Set(txt_date, DateText(mail.date));
        SetUIIcon();
    }

    /// <summary>"-1" is unlimited; a date-time as "yyyy - MM - dd HH : mm" on the 24-hour clock (an AM/PM mark beside it would contradict it); a text that is no date shows as sent.</summary>
    public static string DateText(string? date)
    {
        if (date == PopPost.NoExpiry)
        {
            return UIText.Get("TXT_UNLIMIT");
        }

        if (!DateTime.TryParse(date, CultureInfo.InvariantCulture, DateTimeStyles.None, out var at))
        {
            return date ?? string.Empty;
        }

        return at.ToString("yyyy' - 'MM' - 'dd' 'HH' : 'mm", CultureInfo.InvariantCulture);
    }

    public void HideUIIcon_all()
    {
        // Covers the pictures of all reward kinds, since the row may have shown a different kind
        // before.
        foreach (var sprite in (ReadOnlySpan<SpriteWidget?>)[spr_equip, spr_equip_grade, spr_friend, spr_friend_grade, spr_avatar, spr_box, spr_box_grade, spr_money, spr_vehicle, spr_jewel])
        {
            UiKit.SetActive(sprite, false);
        }

        foreach (var star in (arr_equip_rarity ?? []).Concat(arr_box_rarity ?? []))
        {
            UiKit.SetActive(star, false);
        }

        GameData.HideUIAvatarEdge(trf_avatar_rank);
    }

    /// <summary>The reward's icon and amount, the first shape that matches.</summary>
    public void SetUIIcon()
    {
        // Starts from an empty picture and amount because most cases below set just the parts they
        // need.
        HideUIIcon_all();
        UIText.Set(lb_amount, string.Empty);
        if (mailData is not { } mail)
        {
            return;
        }

        var gd = GX.gd;
        string item = mail.itemType ?? string.Empty;
        // Prefixes are compared in lower case, but the parts keep their original case for the
        // table lookups. The order of the tests matters: the first match wins.
        string lower = item.ToLowerInvariant();
        string[] parts = item.Split(':');
        long amount = mail.amount;
        // Tested first, so an item text holding a slash shows as a gift box whatever it begins
        // with.
        if (item.Contains('/', StringComparison.Ordinal))
        {
            Show(spr_money, "GiftBox_2");
            Amount(Unless0(amount));
        }
        else if (lower.StartsWith("equip", StringComparison.Ordinal) && parts.Length == 3)
        {
            Show(spr_equip, gd.GetEquipDB(Part(parts, 1))?.icon_id);
            // The third part holds level, grade and rarity: "equip:x:12&3&2" shows "LV.12" with
            // grade 3 and rarity 2. If one of them is missing or no number, the picture stays
            // without badge, stars or level.
            string[] v = parts[2].Split('&');
            if (v.Length != 3 || !Number(v[0], out int level) || !Number(v[1], out int grade) || !Number(v[2], out int rarity))
            {
                return;
            }

            Show(spr_equip_grade);
            GameData.SetUIIconGrade(spr_equip_grade, grade, 0);
            GameData.SetUIIconRarity_Equip(arr_equip_rarity, grade, rarity);
            Amount(level >= 1 ? "LV." + level.ToString(CultureInfo.InvariantCulture) : string.Empty);
        }
        else if (lower.StartsWith("equip", StringComparison.Ordinal))
        {
            // Without the three-part form the grade comes from the table row and the mail's amount
            // serves as the level.
            var row = gd.GetEquipDB(Part(parts, 1));
            Show(spr_equip, row?.icon_id);
            if (row is not null)
            {
                Show(spr_equip_grade);
                GameData.SetUIIconGrade(spr_equip_grade, row.common_grade, 0);
                GameData.SetUIIconRarity_Equip(arr_equip_rarity, row.common_grade, 0);
            }

            Amount(amount >= 1 ? "LV." + amount.ToString(CultureInfo.InvariantCulture) : string.Empty);
        }
        else if (lower.StartsWith("friend", StringComparison.Ordinal))
        {
            var row = gd.GetUnitFriendDB(Part(parts, 1));
            Show(spr_friend, row?.unit_id);
            if (row is not null)
            {
                Show(spr_friend_grade);
                GameData.SetUIIconGrade(spr_friend_grade, row.unit_grade, row.unique_flag);
            }
        }
        else if (lower.StartsWith("avatar", StringComparison.Ordinal))
        {
            string id = Part(parts, 1);
            // An avatar with no table row uses its id as the sprite name.
            Show(spr_avatar, gd.GetAvatarDB(id)?.icon_id ?? id);
            gd.SetUIAvatarEdge(trf_avatar_rank, id);
            IsAvatarOverlap = GX.pd.IsOwnAvatar(id);
        }
        else if (lower.StartsWith("box", StringComparison.Ordinal))
        {
            Show(spr_box, "icon_box_normal");
            // A single box shows no number; the amount appears from 2 upwards.
            Amount(amount >= 2 ? Grouped(amount) : string.Empty);
        }
        else if (lower.StartsWith("vip", StringComparison.Ordinal) || lower.StartsWith("month", StringComparison.Ordinal))
        {
            Show(spr_money, "VIP");
            Amount(Unless0(amount));
        }
        else if (lower.StartsWith("vehicle", StringComparison.Ordinal))
        {
            Show(spr_vehicle, gd.GetVehicleDB(Part(parts, 1))?.icon_id);
        }
        else if (lower.StartsWith("alchemy", StringComparison.Ordinal))
        {
            Show(spr_money, "GiftBox_2");
            // Only the last three digits count: an amount of 12003 shows "SLOT 3".
            Amount("SLOT " + (unchecked((int)amount) % 1000).ToString(CultureInfo.InvariantCulture));
        }
        else if (lower.StartsWith("jewel", StringComparison.Ordinal))
        {
            Show(spr_jewel, Part(parts, 1));
            Amount(Unless0(amount));
        }
        else if (lower.StartsWith("newreward", StringComparison.Ordinal))
        {
            Show(spr_box, gd.GetNewRewardDB(Part(parts, 1))?.box_icon);
            Amount(amount >= 2 ? Grouped(amount) : string.Empty);
        }
        else if (Part(parts, 0).StartsWith("erand", StringComparison.OrdinalIgnoreCase))
        {
            // "erand:3:4" gives the box of grade 3 with four stars. A missing or unreadable number
            // becomes 0, which for the stars means none.
            Number(Part(parts, 1), out int grade);
            Show(spr_box, GameData.GetUISpriteName_box(grade));
            Show(spr_box_grade);
            GameData.SetUIIconGrade(spr_box_grade, grade, 0);
            Number(Part(parts, 2), out int stars);
            ShowRarityStars(stars);
        }
        else if (lower.StartsWith("jwrand", StringComparison.Ordinal))
        {
            Show(spr_box, "icon_box_jem");
            Amount("LV." + Part(parts, 1));
        }
        else if (gd.IsJewel(item))
        {
            Show(spr_jewel, item);
            Amount(Unless0(amount));
        }
        else
        {
            Show(spr_money, gd.GetConvertNameDB_sprite_name(item));
            Amount(Unless0(amount));
        }
    }

    /// <summary>Hides every box star; with five or more, shows the first <paramref name="count"/>.</summary>
    public void ShowRarityStars(int count)
    {
        var stars = arr_box_rarity ?? [];
        foreach (var star in stars)
        {
            UiKit.SetActive(star, false);
        }

        if (stars.Length < 5 || count < 1)
        {
            return;
        }

        // Capped at the array's length, so a count of 7 with five stars shows five.
        for (int i = 0; i < Math.Min(count, stars.Length); i++)
        {
            UiKit.SetActive(stars[i], true);
        }
    }

    /// <summary>The row's claim button.</summary>
    public void OnClick()
    {
        // One claim at a time: a tap is ignored while another row collapses, while claim-all runs,
        // or when the mailbox says the mail cannot be claimed.
        if (action_click is null || cParent is not { } parent || parent.IsOnClickSlotAni || parent.MailAllAni || mailData is not { } mail || !parent.CanClaim(mail))
        {
            return;
        }

        // The flag belongs to the mailbox, so raising it before the animation blocks the other
        // rows as well.
        parent.IsOnClickSlotAni = true;
        if (IsAvatarOverlap)
        {
            parent.FlyIn(AvatarPiece, spr_money, MaxFlyingIcons, blingEff: true);
        }
        else
        {
            // One icon per unit up to the limit: an amount of 3 sends 3, 5000 sends 10, and a
            // negative amount none.
            parent.FlyIn(PopPost.GoodsType(mail.itemType), spr_money, (int)Math.Clamp(mail.amount, 0, MaxFlyingIcons), blingEff: true);
        }

        // The mail is captured at the tap, so the claim goes to that mail even if the row has been
        // given another by the time the collapse ends.
        Collapse(() => action_click?.Invoke(mail));
    }

    /// <summary>One step of the claim-all chain: the same collapse and flight, without the avatar pieces.</summary>
    public void OnAllMail()
    {
        // MailAllAni is not tested, unlike in OnClick, because this step belongs to the claim-all
        // run itself.
        if (action_click is null || cParent is not { } parent || parent.IsOnClickSlotAni || mailData is not { } mail)
        {
            return;
        }

        parent.IsOnClickSlotAni = true;
        parent.FlyIn(PopPost.GoodsType(mail.itemType), spr_money, (int)Math.Clamp(mail.amount, 0, MaxFlyingIcons), blingEff: true);
        Collapse(() =>
        {
            // Checked after the collapse, not before it, so no claim is sent if the mailbox has
            // become empty in the meantime.
            if (parent.GetMailTotalCount() > 0)
            {
                action_click?.Invoke(mail);
            }
        });
    }

    /// <summary>
    /// Runs done exactly where the claim belongs, after the background has shrunk; without a
    /// background it runs immediately, inside the caller. The scale is not restored here but in
    /// RefreshUI.
    /// </summary>
    private void Collapse(Action done)
    {
        if (spr_bg is null)
        {
            done();
            return;
        }

        spr_bg.Transform.ScaleTo(0f, CollapseSeconds).SetEase(Ease.OutExpo).OnComplete(done);
    }

    private void Amount(string text) => UIText.Set(lb_amount, text);

    /// <summary>
    /// Hides only zero; a negative amount is still written.
    /// </summary>
    private static string Unless0(long amount) => amount != 0 ? Grouped(amount) : string.Empty;

    /// <summary>
    /// Groups thousands the same way in every locale: 12500 becomes "12,500".
    /// </summary>
    private static string Grouped(long amount) => amount.ToString("n0", CultureInfo.InvariantCulture);

    /// <summary>
    /// On failure the value is 0, which the callers that ignore the result rely on.
    /// </summary>
    private static bool Number(string text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Gives an empty text for a missing part, so a short item such as "equip" leads to a failed
    /// lookup instead of an index error.
    /// </summary>
    private static string Part(string[] parts, int index) => index < parts.Length ? parts[index] : string.Empty;

    private static void Show(SpriteWidget? sprite, string? name = null) => RewardItemSlot.Show(sprite, name);
}
