using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.UI;

namespace Game.Events.Vip;

/// <summary>
/// One VIP gift: equipment, a companion, an avatar, a jewel or goods, the first kind the reward
/// string matches, with its icon and (where the cell has the label) its kind, name and count.
/// </summary>
public sealed partial class BenefitVipSlot : Component
{
    public SpriteWidget? spr_equip, spr_equip_grade;
    public SpriteWidget[]? spr_rarity;
    public SpriteWidget? spr_friend, spr_friend_grade, spr_avatar;
    public Transform? trf_avatar_rank;
    public SpriteWidget? spr_money, spr_jewel, spr_boxIcon, spr_boxGrade;
    public Label? lb_desc;
    public string item_type = string.Empty;
    public long item_count;

    /// <summary>
    /// Hides every child of <paramref name="parent"/>, then shows the row's gifts other than "~" in
    /// the children in order while children remain; the caller lays them out.
    /// </summary>
    public static void Fill(Transform? parent, VipRankDB row)
    {
        if (parent is null)
        {
            return;
        }

        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).SceneObject;
            if (child.GetComponent<BenefitVipSlot>() is { } cell)
            {
                cell.Hide();
            }
            else
            {
                child.SetActive(false);
            }
        }

        int next = 0;
        for (int i = 0; i < row.strRewardItem.Length && next < parent.ChildCount; i++)
        {
            if (row.strRewardItem[i] is { } item && item != GameData.TableNone)
            {
                parent.GetChild(next++).SceneObject.GetComponent<BenefitVipSlot>()?.ShowAndSetData(item, row.n64RewardCount[i]);
            }
        }
    }

    public void ShowAndSetData(string item_type, long item_count)
    {
        this.item_type = item_type ?? string.Empty;
        this.item_count = item_count;
        Show();
        HideAllIcon();
        UIText.Set(lb_desc, string.Empty);
        ShowAndSetIcon();
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>Hides the six pictures; each carries its own badge, stars or frame.</summary>
    public void HideAllIcon()
    {
        foreach (var icon in (ReadOnlySpan<SpriteWidget?>)[spr_equip, spr_friend, spr_avatar, spr_money, spr_jewel, spr_boxIcon])
        {
            UiKit.SetActive(icon, false);
        }
    }

    /// <summary>Draws the stored reward; a row missing from its table leaves the cell without a picture.</summary>
    public void ShowAndSetIcon()
    {
        var gd = GX.gd;
        string text = item_type;
        string id = text.Split(':') is { Length: > 1 } parts ? parts[1] : string.Empty;
        if (text.Contains(RewardItemSlot.EquipMark, StringComparison.Ordinal))
        {
            if (gd.GetEquipDB(id) is { } equip)
            {
                RewardItemSlot.Show(spr_equip, equip.icon_id);
                GameData.SetUIIconGrade(spr_equip_grade, equip.common_grade, 0);
                GameData.SetUIIconRarity_Equip(spr_rarity, equip.common_grade, equip.rarity);
                Describe("#convert_name_80", equip.data_name);
            }
        }
        else if (text.Contains(RewardItemSlot.FriendMark, StringComparison.Ordinal))
        {
            if (gd.GetUnitFriendDB(id) is { } friend)
            {
                RewardItemSlot.Show(spr_friend, id);
                GameData.SetUIIconGrade(spr_friend_grade, friend.unit_grade, friend.unique_flag);
                Describe("#convert_name_82", friend.data_name);
            }
        }
        else if (text.Contains(RewardItemSlot.AvatarMark, StringComparison.Ordinal))
        {
            if (gd.GetAvatarDB(id) is { } avatar)
            {
                RewardItemSlot.Show(spr_avatar, avatar.icon_id);
                gd.SetUIAvatarEdge(trf_avatar_rank, avatar.avatar_id);
                Describe("#convert_name_81", avatar.data_name);
            }
        }
        else if (gd.GetJewelDB(text) is { } jewel)
        {
            RewardItemSlot.Show(spr_jewel, text);
            SetDesc(Format("[FFBC45FF]{0}[-] *{1}", UIText.Get(jewel.Name), item_count));
        }
        else
        {
            RewardItemSlot.Show(spr_money, gd.GetConvertNameDB_sprite_name(text));
            SetDesc(Format("[FFBC45FF]{0}[-] * {1}", gd.GetConvertNameDB_name(text), item_count));
        }
    }

    private void Describe(string kind, string name) =>
        SetDesc(Format("[AFC756FF]{0}[-] : [FFBC45FF]{1}[-] *{2}", UIText.Get(kind), UIText.Get(name), item_count));

    private void SetDesc(string text)
    {
        if (lb_desc is not null)
        {
            lb_desc.Text = text;
        }
    }

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
