/*
 * Turns a reward id or a goods string into visible widgets of one item slot. SetSlot splits a
 * reward id and lets the first matching kind test choose the branch; the goods overloads do the
 * same for a kind, middle id and value, the string one passing three-part strings to the other.
 * Both lean on the same private helpers for friends, vehicles, random boxes and blueprints, and
 * fall back to a goods sprite looked up by name. Nothing is stored here: widgets arrive in
 * ItemSlotParts, switches in ItemSlotOptions, and rows come from GameData and PersistData. Before
 * a slot is reused, ResetAllSprite must run and the label be cleared separately.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;

namespace Game.UI.Items;

/// <summary>
/// Draws any reward or cost into an item slot: a reward id with a count ("kind:id[:...]"), a goods
/// string ("kind:id:value") or its three parts. The kind is the first part, tested as the tables'
/// prefixes are (without regard to case); the middle id is the second. Drawing only shows and
/// dresses widgets, never hides what an earlier call drew: callers reset a slot before reusing it.
/// </summary>
internal static class ItemSlotDrawing
{
    public const string SpriteVip = "VIP";
    public const string SpriteJewelBox = "icon_box_jem";
    public const string SpriteBlueprintBox = "Plan_not";
    public const string SpriteHeroExp = "Exp_Medium";
    public const string HeroExpKind = "user_exp";
    public const string AvatarLabel = "Avatar";

    /// <summary>Random-box stars show only on a slot with at least this many.</summary>
    public const int BoxStarSlots = 5;

    /// <summary>Draws a reward id with a count.</summary>
    public static void SetSlot(in ItemSlotParts w, ItemSlotOptions o, string? itemType, long count, char separator)
    {
        string id = itemType ?? string.Empty;
        // With ':' as separator, "equip:12:5&3&1" gives three parts: the kind, the table id 12 and
        // the packed level, grade and rarity. The kind tests below still receive the whole id.
        string[] parts = id.Split(separator);
        var gd = GameData.GetInstance();
        if (GameData.IsSingleItemEquip(id))
        {
            DrawEquipReward(w, gd, parts, count);
        }
        else if (GameData.IsSingleItemAvatar(id))
        {
            // Icon and badge are shown before the lookup, so an id without an avatar row leaves
            // both visible with the sprites they already had.
            Show(w.Icon);
            Show(w.Grade);
            if (gd.GetAvatarDB(Part(parts, 1)) is { } avatar)
            {
                UiKit.SetSprite(w.Icon, avatar.icon_id);
                GameData.SetUIIconGrade(w.Grade, avatar.avatar_rank, 0);
            }
        }
        else if (GameData.IsSingleItemFriend(id))
        {
            DrawFriend(w, o, gd, Part(parts, 1));
            // The count of a companion reward is its level: 30 reads "Lv.30". It is written even
            // when no companion row was found.
            SetLabel(w, Level(count));
        }
        else if (GameData.IsSingleItemBox(id))
        {
            // Every box of a reward list draws as the normal box, whatever its id.
            ShowSprite(w.MoneyBox, GameData.GetSpriteNameOfBoxInRewardList(0));
            SetLabel(w, Plain(count));
        }
        else if (GameData.IsSingleItemVIP(id) || GameData.IsSingleItemMonth(id))
        {
            // The count is not drawn for these kinds, and the label keeps whatever text it had.
            ShowSprite(w.MoneyBox, SpriteVip);
        }
        else if (GameData.IsSingleItemVehicle(id))
        {
            DrawVehicle(w, gd, Part(parts, 1));
        }
        else if (GameData.IsSingleItemEquipRand(id))
        {
            if (DrawRandomEquipBox(w, Part(parts, 1), Part(parts, 2)))
            {
                // A count of 1 clears the label, while 5 reads "5". The test is for inequality, so
                // 0 is printed too. When the grade or stars do not parse, this line is skipped and
                // the old text stays.
                SetLabel(w, o.RandomBoxCount && count != 1 ? Plain(count) : string.Empty);
            }
        }
        else if (GameData.IsSingleItemBpRand(id))
        {
            DrawBlueprintBox(w);
        }
        else if (GameData.IsSingleItemJewelRand(id))
        {
            ShowSprite(w.MoneyBox, SpriteJewelBox);
            // The second part goes to the jewel level label, leaving the value label free for the
            // count: a second part of 3 reads "LV.3".
            SetJw_Level(w, "LV." + Part(parts, 1));
            if (o.JewelBoxCount)
            {
                SetLabel(w, Plain(count));
            }
        }
        else if (o.RewardBoxAndHeroExp && GameData.IsSingleItemNewReward(id))
        {
            // Only an id of exactly two parts with a known row is drawn. Any other id of this kind
            // draws nothing, because the branch is already taken and the goods fallback is not
            // reached.
            if (parts.Length == 2 && gd.GetNewRewardDB(parts[1]) is { } box)
            {
                ShowSprite(w.MoneyBox, box.box_icon);
                // A single box gets no number; the label is left untouched rather than cleared.
                if (count >= 2)
                {
                    SetLabel(w, Plain(count));
                }
            }
        }
        else if (o.RewardBoxAndHeroExp && id == HeroExpKind)
        {
            // This kind is matched against the whole id and with regard to case, so an id with
            // further parts does not get here. A slot without the experience widget still gets its
            // label.
            if (w.Exp is not null)
            {
                ShowSprite(w.Exp, SpriteHeroExp);
                // The decoration under the icon has its own active flag, which ResetAllSprite and
                // HideExp switch off, so it must be switched on again here.
                SetChildrenActive(w.Exp.Transform, true);
            }

            SetLabel(w, Grouped(count));
        }
        else if (gd.IsJewel(id))
        {
            // The whole id serves as the sprite name, not its second part.
            ShowSprite(w.VehicleJewel, id);
            SetLabel(w, Plain(count));
        }
        else
        {
            // The fallback for all ids that matched no kind above, again looked up by the whole
            // id. The count is grouped here: 12500 reads "12,500".
            ShowSprite(w.MoneyBox, gd.GetConvertNameDB_sprite_name(id));
            SetLabel(w, Grouped(count));
        }
    }

    /// <summary>Draws a goods string; false only when a three-part string names nothing drawable.</summary>
    public static bool SetSlotByAddGoods(in ItemSlotParts w, ItemSlotOptions o, string? plainValue)
    {
        // The separator comes from GameData here, whereas SetSlot takes it from its caller. A null
        // string becomes one empty part and draws nothing.
        string[] parts = (plainValue ?? string.Empty).Split(GameData.GetSeparatorOfCategory());
        if (parts.Length == 3)
        {
            return SetSlotByAddGoods(w, o, parts[0], parts[1], parts[2]);
        }

        // Longer strings hold a random box one place further in: part 1 is the kind, and parts 2
        // and 3 are its grade and stars. Part 0 is not examined.
        if (parts.Length > 3)
        {
            if (GameData.IsSingleItemEquipRand(parts[1]))
            {
                if (DrawRandomEquipBox(w, parts[2], parts[3]))
                {
                    SetLabel(w, string.Empty);
                }
            }
            else if (GameData.IsSingleItemJewelRand(parts[1]))
            {
                ShowSprite(w.MoneyBox, SpriteJewelBox);
                // The third part is written to the value label as it stands, without the "LV."
                // label that SetSlot uses.
                SetLabel(w, parts[2]);
            }
        }

        // Strings of fewer than three parts and longer ones of another kind also end here, undrawn
        // but reported as true.
        return true;
    }

    /// <summary>Draws a goods triple: kind, middle id and value.</summary>
    public static bool SetSlotByAddGoods(in ItemSlotParts w, ItemSlotOptions o, string? type, string? middleID, string? value)
    {
        var gd = GameData.GetInstance();
        var pd = PersistData.GetInstance();
        if (pd.IsGoodUserItem(type))
        {
            // The result stays true even if DrawUserItem finds no row or no owned item and draws
            // nothing.
            DrawUserItem(w, o, gd, pd, middleID, value);
        }
        else if (GameData.IsSingleItemAvatar(type))
        {
            Show(w.Icon);
            Show(w.Grade);
            // The avatar's id is the value, the third part, and not the middle id as for most
            // other kinds.
            if (gd.GetAvatarDB(value) is { } avatar)
            {
                UiKit.SetSprite(w.Icon, avatar.icon_id);
                // List cells pass no avatar frame, so they show the picture without an edge.
                if (w.AvatarRank is not null)
                {
                    w.AvatarRank.SceneObject.SetActive(true);
                    gd.SetUIAvatarEdge(w.AvatarRank, avatar.avatar_id);
                }
            }

            SetLabel(w, AvatarLabel);
        }
        else if (GameData.IsSingleItemFriend(type))
        {
            // The middle id is used directly as the sprite name; FriendFromTable is consulted only
            // by SetSlot's path through DrawFriend.
            ShowSprite(w.Friend, middleID);
        }
        else if (GameData.IsSingleItemBox(type))
        {
            if (GameData.IsSingleItemBpRand(middleID))
            {
                DrawBlueprintBox(w);
            }
            else
            {
                ShowSprite(w.MoneyBox, GameData.GetSpriteNameOfBoxInRewardList(0));
            }
        }
        else if (GameData.IsSingleItemVIP(type) || GameData.IsSingleItemMonth(type))
        {
            ShowSprite(w.MoneyBox, SpriteVip);
        }
        else if (GameData.IsSingleItemVehicle(type))
        {
            DrawVehicle(w, gd, middleID);
        }
        else if (GameData.IsSingleItemJewel(type))
        {
            ShowSprite(w.VehicleJewel, middleID);
            SetLabel(w, value ?? string.Empty);
        }
        else
        {
            // The only branch that can return false, passing on DrawGoods' verdict.
            return DrawGoods(w, o, gd, pd, type, value);
        }

        return true;
    }

    /// <summary>Shows the first <paramref name="count"/> random-box stars, on a slot that has enough of them.</summary>
    public static void ShowRarityStars(in ItemSlotParts w, int count)
    {
        // An absent row fails the pattern just as a short one does, so both draw no stars.
        if (w.BoxStars is not { Length: >= BoxStarSlots } stars || count < 1)
        {
            return;
        }

        // Both limits are needed: a count of 7 on five stars stops at five. Stars beyond the count
        // are not hidden, so drawing 2 after 4 still shows 4 unless ResetAllSprite ran between.
        for (int i = 0; i < stars.Length && i < count; i++)
        {
            stars[i]?.SetActive(true);
        }
    }

    /// <summary>Hides every icon widget of the slot (labels keep their text).</summary>
    public static void ResetAllSprite(in ItemSlotParts w)
    {
        Hide(w.Icon);
        Hide(w.Grade);
        Hide(w.Friend);
        Hide(w.MoneyBox);
        Hide(w.DupeAvatar);
        Hide(w.VehicleJewel);
        w.AvatarRank?.SceneObject.SetActive(false);
        if (w.Exp is not null)
        {
            Hide(w.Exp);
            // The children are switched off along with the icon, the reverse of what SetSlot's
            // experience branch switches on.
            SetChildrenActive(w.Exp.Transform, false);
        }

        Hide(w.JewelLevel);
        foreach (var star in w.BoxStars ?? [])
        {
            star?.SetActive(false);
        }

        foreach (var star in w.EquipStars ?? [])
        {
            Hide(star);
        }
    }

    /// <summary>
    /// ResetAllSprite does not clear this text, so a full reset also calls this with an empty
    /// string, as ReuseGenericItemSlot.ResetSlot does.
    /// </summary>
    public static void SetLabel(in ItemSlotParts w, string text) => UIText.Set(w.Value, text);

    /// <summary>
    /// Unlike SetLabel this also shows its widget, because the jewel level label is built hidden
    /// and is hidden again by each reset.
    /// </summary>
    public static void SetJw_Level(in ItemSlotParts w, string text)
    {
        if (w.JewelLevel is not null)
        {
            Show(w.JewelLevel);
            w.JewelLevel.Text = text;
        }
    }

    /// <summary>Hides the decoration of the experience icon, not the icon.</summary>
    public static void HideExp(in ItemSlotParts w)
    {
        if (w.Exp is not null)
        {
            SetChildrenActive(w.Exp.Transform, false);
        }
    }

    // "equip:id" takes grade and stars from the row, the count as its level; "equip:id:level&grade&rarity"
    // carries its own; with a third part that is not three numbers only the icon is drawn.
    private static void DrawEquipReward(in ItemSlotParts w, GameData gd, string[] parts, long count)
    {
        Show(w.Icon);
        Show(w.Grade);
        // The row may be missing: a three-part id then still draws its own grade, stars and level,
        // only without setting the picture.
        var row = gd.GetEquipDB(Part(parts, 1));
        if (row is not null)
        {
            UiKit.SetSprite(w.Icon, row.icon_id);
        }

        if (parts.Length == 3)
        {
            string[] values = parts[2].Split('&');
            // All three numbers must parse before any is used. "12&4&2" means level 12, grade 4
            // and rarity 2, and reads "Lv.12"; the count passed in plays no part in this form.
            if (values.Length != 3 || !Number(values[0], out int level) || !Number(values[1], out int grade) || !Number(values[2], out int rarity))
            {
                return;
            }

            GameData.SetUIIconGrade(w.Grade, grade, 0);
            GameData.SetUIIconRarity_Equip(w.EquipStars, grade, rarity);
            if (level >= 1)
            {
                SetLabel(w, Level(level));
            }
        }
        else if (parts.Length == 2 && row is not null)
        {
            GameData.SetUIIconGrade(w.Grade, row.common_grade, 0);
            GameData.SetUIIconRarity_Equip(w.EquipStars, row.common_grade, 0);
            if (count >= 1)
            {
                SetLabel(w, Level(count));
            }
        }
    }

    private static void DrawFriend(in ItemSlotParts w, ItemSlotOptions o, GameData gd, string? id)
    {
        if (!o.FriendFromTable)
        {
            ShowSprite(w.Friend, id);
            return;
        }

        Show(w.Friend);
        if (gd.GetUnitFriendDB(id) is { } row)
        {
            UiKit.SetSprite(w.Friend, row.unit_id);

            // The badge takes the companion's grade but stays as shown or hidden as it was.
            if (w.Grade is not null)
            {
                // Must be read before SetUIIconGrade and written back after it, so that nothing
                // the call does to visibility lasts. A badge hidden by a reset therefore stays
                // hidden.
                bool shown = w.Grade.SceneObject.ActiveSelf;
                GameData.SetUIIconGrade(w.Grade, row.unit_grade, 0);
                w.Grade.SceneObject.SetActive(shown);
            }
        }
    }

    private static void DrawVehicle(in ItemSlotParts w, GameData gd, string? id)
    {
        Show(w.VehicleJewel);
        if (gd.GetVehicleDB(id) is { } vehicle)
        {
            UiKit.SetSprite(w.VehicleJewel, vehicle.icon_id);
        }
    }

    // The box of the grade with its badge and as many stars; false when grade or stars are no numbers.
    private static bool DrawRandomEquipBox(in ItemSlotParts w, string? gradeText, string? starsText)
    {
        // Box and badge are shown before the numbers are checked, so a false result still leaves
        // them visible; callers use it only to leave the label alone.
        Show(w.MoneyBox);
        Show(w.Grade);
        if (!Number(gradeText, out int grade) || !Number(starsText, out int stars))
        {
            return false;
        }

        UiKit.SetSprite(w.MoneyBox, GameData.GetUISpriteName_box(grade));
        GameData.SetUIIconGrade(w.Grade, grade, 0);
        // The badge accepts the grade on any slot, but the stars appear only if the slot has at
        // least BoxStarSlots of them.
        ShowRarityStars(w, stars);
        return true;
    }

    private static void DrawBlueprintBox(in ItemSlotParts w)
    {
        ShowSprite(w.MoneyBox, SpriteBlueprintBox);
        // A blueprint box has no grade number, so the badge takes a fixed sprite instead of going
        // through SetUIIconGrade.
        ShowSprite(w.Grade, GameData.SpriteGradeEx);
    }

    private static void DrawUserItem(in ItemSlotParts w, ItemSlotOptions o, GameData gd, PersistData pd, string? middleID, string? value)
    {
        // The table row is required even for an owned piece, since the picture comes from it.
        if (gd.GetEquipDB(middleID) is not { } row)
        {
            return;
        }

        int grade = row.common_grade;
        int rarity = row.rarity;
        EquipData? item = null;
        if (o.OwnedUserItem)
        {
            // For plain slots the value is the serial number of a piece in the account. A serial
            // that does not parse or is not owned returns before anything is shown, leaving the
            // slot as it was.
            if (!long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out long serial) || pd.GetEquipData(serial) is not { } owned)
            {
                return;
            }

            item = owned;
            grade = owned.Grade;
            rarity = owned.item_rarity;
        }

        Show(w.Icon);
        Show(w.Grade);
        UiKit.SetSprite(w.Icon, row.icon_id);
        GameData.SetUIIconGrade(w.Grade, grade, 0);
        GameData.SetUIIconRarity_Equip(w.EquipStars, grade, rarity);
        // The item stays null when OwnedUserItem is off, so list cells write no level here.
        if (item is { Level: >= 1 })
        {
            SetLabel(w, Level(item.Level));
        }
    }

    // Goods by their kind's sprite, the value grouped. Collections and kinds without a sprite, and
    // values that are no number, draw nothing.
    private static bool DrawGoods(in ItemSlotParts w, ItemSlotOptions o, GameData gd, PersistData pd, string? type, string? value)
    {
        if (pd.IsGoodCollection(type))
        {
            return false;
        }

        // A null type skips the lookup and counts as having no sprite, like a kind without a row.
        string? sprite = type is not null && gd.dicConvertNameDB.TryGetValue(type, out var row) ? row.sprite_name : null;
        // A null sprite name is refused under either option; only an empty one depends on
        // EmptyGoodsSpriteDraws.
        if (sprite is null || (sprite.Length == 0 && !o.EmptyGoodsSpriteDraws))
        {
            return false;
        }

        // Parsed before any widget is touched, so a bad value leaves the slot unchanged. "1000"
        // passes and is drawn as "1,000", but a value that already contains the comma is refused.
        if (!long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out long amount))
        {
            return false;
        }

        ShowSprite(w.MoneyBox, sprite);
        SetLabel(w, Grouped(amount));
        return true;
    }

    /// <summary>
    /// A missing part reads as empty rather than throwing, so short ids simply fail the later
    /// lookup or number check.
    /// </summary>
    private static string Part(string[] parts, int index) => index < parts.Length ? parts[index] : string.Empty;

    private static bool Number(string? text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static string Level(long level) => "Lv." + level.ToString(CultureInfo.InvariantCulture);

    private static string Plain(long count) => count.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture keeps the comma grouping the same under every system language: 1234567
    /// reads "1,234,567".
    /// </summary>
    private static string Grouped(long count) => count.ToString("n0", CultureInfo.InvariantCulture);

    private static void Show(Widget? widget) => widget?.SceneObject.SetActive(true);

    private static void Hide(Widget? widget) => widget?.SceneObject.SetActive(false);

    private static void ShowSprite(SpriteWidget? sprite, string? name)
    {
        Show(sprite);
        UiKit.SetSprite(sprite, name);
    }

    /// <summary>
    /// Reaches direct children only and leaves the node's own flag alone, which is how HideExp
    /// keeps the icon visible.
    /// </summary>
    private static void SetChildrenActive(Transform node, bool active)
    {
        foreach (var child in node.Children)
        {
            child.SceneObject.SetActive(active);
        }
    }
}
