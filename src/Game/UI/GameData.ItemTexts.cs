/*
 * Turns ids, table rows and equipment data into display texts, sprite names and shown or hidden
 * objects, writing them to widgets the caller passes in. A reward id is matched against one kind
 * after another; the first match supplies three texts, which go through WriteReward, and for
 * graded kinds a grade, which goes through ColorRewardName. Marks and sockets follow one pattern:
 * hide the children, then show what applies, so a reused node keeps nothing from its last use.
 * Relic texts are built in two parts, description and option lines, and joined for the info label.
 * The option lines use a string builder kept between calls, so its content must be read out before
 * the next relic is built.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data.Rules;
using Game.Data.Tables;

namespace Game.Data;

// The small conversions of reward lists, inventories, companion screens, relic pages and stage
// panels: a reward's name, kind and description, part and weapon-style icons, sockets and lock
// marks, companion marks, and the texts of relics, zones, zone modifiers and ad products.
public sealed partial class GameData
{
    public const string SpriteMultiItems = "GiftBox_2";
    public const string MagicTextureFolder = "Textures/Magic/";

    /// <summary>
    /// Indexed by item type 0..8, so the order is the mapping. The range tests in SetUI_EquipType
    /// and GetUISpriteName_equip_part repeat the length and must change with it.
    /// </summary>
    private static readonly string[] s_partIcons = ["ava_icon_2", "ava_icon_3", "ava_icon_4", "ava_icon_5", "ava_icon_17", "ava_icon_15", "ava_icon_16", "ava_icon_13", "ava_icon_7"];
    private static readonly string[] s_magicTextures = ["icon_ar_weapon", "icon_ar_sub", "icon_ar_helmet", "icon_ar_armor"];
    /// <summary>
    /// Indexed by slot 0..10, a different numbering from the part icons above. Slots 8 and 9 share
    /// the ring picture, so the repeated entry must stay or the wing at 10 would move.
    /// </summary>
    private static readonly string[] s_slotMarks = ["icon_weapon", "icon_shield", "icon_helm", "icon_armor", "icon_belt", "icon_earing", "icon_necklace", "icon_shoes", "icon_ring", "icon_ring", "icon_wing"];

    /// <summary>
    /// Writes a reward's name, kind and description (ids "type" + separator + "id", jewel ids and
    /// goods keys); answers whether the kind has a description.
    /// </summary>
    public bool SetUIItemNameAndTypeAndDesc(Label? name, Label? kind, Label? desc, string? reward_id, char separator, bool gradeColors)
    {
        // Turned off before the kind is known: only graded kinds turn the gradient back on,
        // through ColorRewardName, so a box or goods name does not keep the gradient of a graded
        // reward shown earlier in the same label.
        if (gradeColors && name is not null)
        {
            name.Gradient = false;
        }

        string id = reward_id ?? string.Empty;
        // With ':' as separator, "a:b" gives type "a" and second "b"; a third piece would be
        // ignored. Split returns at least one piece even for an empty id, so pieces[0] exists,
        // while a missing second piece becomes an empty string.
        string[] pieces = id.Split(separator);
        string type = pieces[0];
        string second = pieces.Length > 1 ? pieces[1] : string.Empty;
        // The kind tests take the whole id, and the row lookups take only the second piece. A
        // missing equipment row still writes the labels and falls back to grade 0, which
        // SetNameColorGrade draws in the plain look.
        if (IsSingleItemEquip(id))
        {
            var row = GetEquipDB(second);
            WriteReward(name, kind, desc, Txt(row?.data_name), GetTxt(type), string.Empty);
            ColorRewardName(name, gradeColors, row?.common_grade ?? 0);
            return false;
        }

        if (IsSingleItemAvatar(id))
        {
            var row = GetAvatarDB(second);
            WriteReward(name, kind, desc, Txt(row?.data_name), GetTxt(type), string.Empty);
            // The avatar rank is used as an item grade here, so rank 5 takes the grade 5 colours,
            // which are the same as those of a unique item.
            ColorRewardName(name, gradeColors, row?.avatar_rank ?? 0);
            return false;
        }

        if (IsSingleItemFriend(id))
        {
            var row = GetUnitFriendDB(second);
            WriteReward(name, kind, desc, Txt(row?.data_name), GetTxt(type), Txt(row?.desc));
            ColorRewardName(name, gradeColors, row?.unit_grade ?? 0);
            return true;
        }

        if (IsSingleItemBox(id))
        {
            WriteReward(name, kind, desc, GetConvertNameDB_name(id), GetTxt("box"), string.Empty);
            return false;
        }

        if (IsSingleItemVehicle(id))
        {
            // Without a vehicle row the three labels keep their text, yet the answer is still true
            // because it depends on the kind and not on the row.
            if (GetVehicleDB(second) is { } vehicle)
            {
                WriteReward(name, kind, desc, Txt(vehicle.vehicle_name), GetTxt(type), Txt(vehicle.vehicle_desc));
            }

            return true;
        }

        // Jewels and goods are looked up by the whole id, not by its pieces, so an id that
        // contains the separator still matches its row.
        if (GetJewelDB(id) is { } jewel)
        {
            WriteReward(name, kind, desc, Txt(jewel.Name), GetTxt("jewel"), GetTxt("TXT_DESC_JEWEL"));
            return true;
        }

        if (dicConvertNameDB.ContainsKey(id))
        {
            // A goods key without a material row has no description.
            WriteReward(name, kind, desc, GetConvertNameDB_name(id), GetTxt("material"), GetMatInfoDB(id) is { } material ? Txt(material.data_desc_1) : string.Empty);
            return true;
        }

        // Reached by ids that no test or table knows, a null id included if nothing above matched
        // the empty string; the generic "etc" texts replace whatever the labels held.
        WriteReward(name, kind, desc, GetConvertNameDB_name("etc"), GetTxt("etc"), string.Empty);
        return false;
    }

    public static void SetUI_EquipType(EquipDB? row, SpriteWidget? sprite)
    {
        if (sprite is null)
        {
            return;
        }

        if (row is null)
        {
            sprite.SceneObject.SetActive(false);
            return;
        }

        sprite.SceneObject.SetActive(true);
        // Types above 8 follow the rule type + 2, so type 9 gives "ava_icon_11". The table is
        // needed because types 4 to 8 break that rule: type 4 is "ava_icon_17", not "ava_icon_6".
        sprite.SpriteName = row.item_type is >= 0 and <= 8 ? s_partIcons[row.item_type] : "ava_icon_" + (row.item_type + 2).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Uses the same table as SetUI_EquipType but has no computed name: type 9 gives an empty
    /// string here.
    /// </summary>
    public static string GetUISpriteName_equip_part(int type) => type is >= 0 and <= 8 ? s_partIcons[type] : string.Empty;

    /// <summary>The part's magic texture with a suffix; none for parts without one or a picture that is not there.</summary>
    public static Texture? GetMagicTextureType(int type, string? suffix)
    {
        // The name is folder, part and suffix joined: type 2 with "_a" asks for
        // "Textures/Magic/icon_ar_helmet_a". Outside 0..3 the part is empty and only folder and
        // suffix remain.
        string magic = type is >= 0 and <= 3 ? s_magicTextures[type] : string.Empty;
        return Assets.Load<Texture>(MagicTextureFolder + magic + suffix);
    }

    public static string GetEquipTypeMark(int pairType) => pairType switch
    {
        1 => "E_SwordMan",
        2 => "E_Ranger",
        3 => "E_Wizard",
        _ => string.Empty,
    };

    public static string GetEquipTypeMark_SpriteName(int slot) => slot is >= 0 and <= 10 ? s_slotMarks[slot] : string.Empty;

    public string GetUIPairTypeName(int pairType)
    {
        switch (pairType)
        {
            case 1: return GetTxt("TXT_NEAR");
            case 2: return GetTxt("TXT_LONG");
            case 3: return GetTxt("TXT_WAND");
            case 5: return GetTxt("TXT_ALL");
            default:
                // Pair type 4 lands here too, since the cases go from 3 to 5; the caller gets an
                // empty name and the log gets the number.
                Log.Error("페어 타입이 없습니다. " + pairType.ToString(CultureInfo.InvariantCulture));
                return string.Empty;
        }
    }

    /// <summary>The level within its thousand: the thousands carry the tier.</summary>
    public static long GetUIEquipLevel(long level) => level % 1000;

    /// <summary>
    /// A null piece counts as unlocked, so the mark is hidden instead of keeping the state of the
    /// last piece shown.
    /// </summary>
    public static void SetUIIcon_EquipLock(SceneObject? mark, EquipData? equip) => mark?.SetActive(equip is { IsLock: true });

    /// <summary>The piece's sockets: empty ones and set jewels shown, locked ones hidden.</summary>
    public static void SetUIIconJewel_equip_new(Transform? node, EquipData? equip)
    {
        if (node is null)
        {
            return;
        }

        HideChildren(node);
        if (equip is null)
        {
            return;
        }

        // Stops at the shorter of the two, so a node with fewer children than the piece has
        // sockets shows only the first ones.
        for (int i = 0; i < equip.JewelSlot.Length && i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            switch (GetJewelStatus(equip, i))
            {
                case E_JewelStatus.HALL:
                    child.SceneObject.SetActive(true);
                    // The empty name clears the jewel picture that a reused socket may still
                    // carry.
                    SetSocketIcon(child, string.Empty);
                    break;
                case E_JewelStatus.JEWELED:
                    child.SceneObject.SetActive(true);
                    SetSocketIcon(child, equip.JewelSlot[i]);
                    break;
            }
        }

        // Runs after the loop because the layout has to follow the final set of shown sockets.
        RepositionLayout(node);
    }

    /// <summary>The detail tab to open: the set tab needs a set, the jewel tab a socket; otherwise the first that has its content.</summary>
    public static int GetEquipBottomTab_first(EquipData? equip, EquipDB? row, int tab)
    {
        // A set id of "~" means no set, the same as null or empty.
        bool hasSet = row is not null && row.equip_setid != "~" && !string.IsNullOrEmpty(row.equip_setid);
        bool hasSocket = IsJewelhole(equip);
        // Only tabs 0 and 1 are checked; tab 2, for example, comes back unchanged. Tab 0 on a
        // piece with a socket but no set becomes 1, tab 1 without a socket becomes 0, and a piece
        // with neither also opens on 0.
        if ((tab == 0 && hasSet) || (tab == 1 && hasSocket) || tab is not (0 or 1))
        {
            return tab;
        }

        return hasSet ? 0 : hasSocket ? 1 : 0;
    }

    public static string GetUISpriteMultiItems() => SpriteMultiItems;

    public void SetUISpriteName(SpriteWidget? sprite, string? key)
    {
        if (sprite is not null)
        {
            sprite.SpriteName = GetConvertNameDB_sprite_name(key);
        }
    }

    public void SetUIGroundType(Transform? node, string? ground_type) => ShowMark(node, ground_type);

    public void SetUISex(Transform? node, string? sex) => ShowMark(node, sex);

    /// <summary>
    /// Lower-cased by invariant rules, so the sprite name does not depend on the device's language.
    /// </summary>
    public static string GetUISpriteName_nation(string? nation) => (nation ?? string.Empty).ToLowerInvariant();

    public static void SetUIAttackerOrHealer(Label? label, FriendDB? row, SceneObject? role, Transform? grid)
    {
        if (label is not null && row is not null)
        {
            // Shown first because the last companion in this cell may have been a buffer, whose
            // branch hides the role object and leaves the label's text alone.
            role?.SetActive(true);
            if (IsFriendHealer(row))
            {
                label.Text = Txt("#ui_friend_019");
            }
            else if (IsFriendBuffer(row))
            {
                role?.SetActive(false);
            }
            else
            {
                label.Text = Txt("TXT_ATT");
            }
        }

        if (grid is not null)
        {
            // Done last, once the role object is shown or hidden, and also when there is no label
            // or row.
            RepositionLayout(grid);
        }
    }

    public static bool IsFriendHealer(FriendDB? row) => GetUnitAttackType(row?.attack_type) == E_UnitAttackType.HEALER;

    public static bool IsFriendBuffer(FriendDB? row) => GetUnitAttackType(row?.attack_type) == E_UnitAttackType.BUFFER;

    public string GetUIRelic_RelicDataDesc(RelicDB? relic, long target)
    {
        if (relic is null || relic.relic_data_desc == "~")
        {
            return string.Empty;
        }

        // The two forms number their placeholders differently: the common text has the target as
        // its first argument, while the unique companion's text has the name first and the target
        // second.
        return relic.target_type == "unique_flag" ? GetUIRelic_RelicDataDesc_UniqueFriend(relic, target) : GetUIRelic_RelicDataDesc_Common(relic, target);
    }

    /// <summary>How the relic is obtained, its "{0}" the count its goal asks for.</summary>
    public string GetUIRelic_GetDataDesc(RelicDB relic) => FormatTexts(Txt(relic.get_data_desc), relic.target_count);

    public string GetUIRelic_RelicDataDesc_Common(RelicDB? relic, long target) =>
        relic is null ? string.Empty : FormatTexts(Txt(relic.relic_data_desc), target);

    /// <summary>The goal naming the unique companion, hidden as "??????" until the relic is active.</summary>
    public string GetUIRelic_RelicDataDesc_UniqueFriend(RelicDB? relic, long target)
    {
        if (relic is null)
        {
            return string.Empty;
        }

        string friend = PersistData.GetInstance().IsActiveRelic(relic.relic_id) ? GetConvertNameDB_name("unique_friend") : "??????";
        return FormatTexts(Txt(relic.relic_data_desc), friend, target);
    }

    /// <summary>The relic's option lines, one per filled slot, each value the target times the slot's value.</summary>
    public string GetUIRelic_TotalOptionDesc(RelicDB? relic, long target)
    {
        if (relic is null)
        {
            return string.Empty;
        }

        var sb = stringBuilderRelic.Clear();
        for (int k = 0; k < relic.option_type.Length; k++)
        {
            int code = relic.option_type[k];
            // Slots with code -1 or without a description row are skipped, and the line break
            // depends on what is already written, so a skipped slot leaves no blank line.
            if (code == -1 || GetOptionDescDB(code) is null)
            {
                continue;
            }

            if (sb.Length > 0)
            {
                sb.Append('\n');
            }

            // A target of 3 and a slot value of 1.5 give 4.5. A slot past the end of the values
            // counts as 0 and still gets its line. The product is a float, so very large targets
            // are rounded.
            float value = target * (k < relic.option_value.Length ? relic.option_value[k] : 0f);
            sb.Append(GetUIStatOption(code, General(value), null));
        }

        return sb.ToString();
    }

    public void SetUIRelic_RelicInfoDataDesc(Label? label, RelicDB? relic, long target)
    {
        if (relic is null)
        {
            return;
        }

        string text = GetUIRelic_RelicDataDesc(relic, target);
        string options = GetUIRelic_TotalOptionDesc(relic, target);
        // The line break is added only after a description, so a relic whose description is "~"
        // starts directly with its options.
        text = text.Length > 0 ? text + "\n" + options : options;
        if (label is not null)
        {
            label.Text = text;
        }
    }

    /// <summary>The zone's display name: an ordinary zone with its place in the chapter, the rift's chapter, a dungeon's name.</summary>
    public string GetUI_ZoneName(string? zone_id)
    {
        if (string.IsNullOrEmpty(zone_id) || GetZoneDB(zone_id) is not { } zone)
        {
            return string.Empty;
        }

        // Other zone types, and dungeon zones without an info row, have no name;
        // SetUIPortrait_DataDesc then puts an empty string into its goal text.
        return zone.zone_type switch
        {
            1 => string.Format(CultureInfo.InvariantCulture, "{0} {1}", Txt(zone.zone_name), GetUI_ZonePoint(zone)),
            4 => FormatTexts(Txt("TXT_RIFT_NAME"), zone.chapter),
            5 or 6 => GetDungeonInfoDB(zone) is { } dungeon ? Txt(dungeon.dungeon_name) : string.Empty,
            _ => string.Empty,
        };
    }

    /// <summary>The modifier's text with "{option_value_1}".."{option_value_4}" filled; a placeholder without a value stays as written.</summary>
    public static string GetUI_ZoneModifierDBDesc(ZoneModifierDB? modifier)
    {
        if (modifier is null)
        {
            return string.Empty;
        }

        string text = Txt(modifier.desc);
        for (int n = 1; n <= 4; n++)
        {
            string placeholder = "{option_value_" + n.ToString(CultureInfo.InvariantCulture) + "}";
            // Placeholders count from 1 and the values from 0. With the values "10" and "5", the
            // first two placeholders are filled and "{option_value_3}" stays; a null entry also
            // leaves its placeholder.
            if (text.Contains(placeholder, StringComparison.Ordinal) && modifier.option_value is { } values && n <= values.Length && values[n - 1] is { } value)
            {
                text = text.Replace(placeholder, value, StringComparison.Ordinal);
            }
        }

        return text;
    }

    /// <summary>A shop product's description; the ad products name the reward the account's progress gives.</summary>
    public void SetNewShopDBDesc(Label? label, NewShopDB? product)
    {
        if (label is null || product is null)
        {
            return;
        }

        string desc = Txt(product.data_desc);
        // Only the two ad products are formatted with a reward value; for the others a "~"
        // description means none and empties the label.
        label.Text = product.data_ref switch
        {
            "ad_gold" => FormatTexts(desc, GetAdGoldReward_ad_gold_value()),
            "ad_piece_equip" => FormatTexts(desc, GetAdGoldReward_ad_piece_equip_value()),
            _ => desc == "~" ? string.Empty : desc,
        };
    }

    /// <summary>
    /// A screen may lack any of the three labels. Those present are overwritten even with an empty
    /// text, so no description stays from the previous reward.
    /// </summary>
    private static void WriteReward(Label? name, Label? kind, Label? desc, string nameText, string kindText, string descText)
    {
        if (name is not null)
        {
            name.Text = nameText;
        }

        if (kind is not null)
        {
            kind.Text = kindText;
        }

        if (desc is not null)
        {
            desc.Text = descText;
        }
    }

    private static void ColorRewardName(Label? name, bool gradeColors, int grade)
    {
        if (gradeColors)
        {
            SetNameColorGrade(name, grade, 0);
        }
    }

    // Shows the mark child a goods key points at; an index past the node's children shows none.
    private void ShowMark(Transform? node, string? key)
    {
        if (node is null)
        {
            return;
        }

        node.SceneObject.SetActive(true);
        HideChildren(node);
        // The index counts from 0, so 2 shows the third child. An unknown key or a negative index
        // leaves the children hidden while the node itself stays active.
        if (key is not null && dicConvertNameDB.TryGetValue(key, out var row) && row.ui_index >= 0 && row.ui_index < node.ChildCount)
        {
            node.GetChild(row.ui_index).SceneObject.SetActive(true);
        }
    }

    private static void SetSocketIcon(Transform socket, string? sprite)
    {
        // The picture sits on a child named "spr_icon"; a socket without that child, or without a
        // sprite on it, is left as it is.
        if (socket.Find("spr_icon")?.SceneObject.GetComponent<SpriteWidget>() is { } icon)
        {
            icon.SpriteName = sprite;
        }
    }
}
