using System.Globalization;

namespace Game.Tools;

/// <summary>
/// The enumerated columns of the design sheets and the values the game's code compares them with:
/// kind words, slot kinds, grades and rarities. A value the code does not know makes a row that
/// every reader skips or misreads, so <see cref="Check(string)"/> names each such cell by table,
/// row and column. Only the columns listed here are checked; a sheet that is missing is skipped.
/// </summary>
public static class SheetWords
{
    private static readonly string[] s_equipPositions = Numbers(0, 8).Append("10").ToArray(); // position 9 is the second ring, worn by ring items
    private static readonly string[] s_pairTypes = ["1", "2", "3", "5"];                      // near, long, wand, all
    private static readonly string[] s_grades = Numbers(1, 6);
    private static readonly string[] s_rarities = Numbers(0, 5);
    private static readonly string[] s_emblemUnlocks = ["open", "guild_level", "event"]; // any other code only describes itself

    /// <summary>(table, column) → the values the code knows; "~" is listed where the code treats none as a case.</summary>
    public static readonly IReadOnlyDictionary<(string Table, string Column), IReadOnlySet<string>> Known = Build(new()
    {
        [("EquipDB", "common_grade")] = s_grades,
        [("EquipDB", "item_type")] = s_equipPositions,
        [("EquipDB", "rarity")] = s_rarities,
        [("EquipDB", "pair_type")] = s_pairTypes,
        [("EquipDB", "weapon_type")] = Numbers(0, 7),
        [("EquipDB", "option_index")] = ["100", "101", "105"], // the main value: absolute attack, defence or health
        [("EquipGradeInfoDB", "equip_grade")] = s_grades,
        [("EquipGradeInfoDB", "rarity")] = s_rarities,
        [("NewEquipOptionData", "equip_type")] = s_equipPositions,
        [("NewEquipOptionData", "common_grade")] = s_grades,
        [("NewEquipOptionData", "pair_type")] = s_pairTypes,
        [("EquipReforgeCostDB", "common_grade")] = s_grades,
        [("EquipSetData", "common_grade")] = s_grades,
        [("CollectionDB", "common_grade")] = s_grades,
        [("AvatarDB", "item_type")] = s_equipPositions,
        [("AvatarDB", "pair_type")] = s_pairTypes,
        [("LockSlotDB", "LockType")] = ["Equip", "Friend"],
        [("HeroSkillDB", "equip_type")] = Numbers(0, 3), // every class, warrior, ranger, magician
        [("HeroSkillDB", "skill_type")] = ["basic", "active", "special", "buff"],
        [("HeroSkillDB", "open_type")] = ["~", "open", "clear_dungeon", "level", "clear_stage", "equip_gain"],
        [("CustomMotionDB", "hero_class")] = ["1", "2", "3"],
        [("CustomMotionDB", "clip_type")] = ["idle", "move"],
        [("PortraitDB", "portrait_type")] = ["portrait", "outline"],
        [("UnitMonData", "mon_type")] = Numbers(0, 2), // normal, elite, boss
        [("UnitFriendData", "attack_type")] = ["tanker", "fighter", "ranger", "magician", "healer", "buffer", "assassin", "tower"],
        [("UnitFriendData", "unit_grade")] = s_grades,
        [("SkillEffectDB", "skill_type")] = ["~", "unit_skill", "camp_skill"],
        [("SkillEffectDB", "apply_type")] = ["~", "stat_option", "unit_option", "shot_option", "hit_option"],
        [("SkillEffectDB", "buff_type")] = ["~", "buff", "debuff", "heal"],
        [("SkillEffectDB", "target_2")] = ["~", "self", "hero", "friend", "all"],
        [("HitOptionDB", "hitoption_type")] =
            ["STUN", "FREEZING", "BURN", "ELECTRIC_SHOCK", "POISONING", "BLEEDING", "KNOCK_BACK", "KNOCK_DOWN", "BLOOD", "SLOW", "SUPER_KNOCK_DOWN"],
        [("ZoneDB", "zone_type")] = Numbers(1, 6),
        [("ZoneDB", "unlock_type")] = ["~", "open", "boss_clear", "max_special_dungen_clear"],
        [("ZoneModifierDB", "modifier_type")] = ["stat_option"],
        [("ZoneModifierDB", "target_1")] = ["~", "ally", "enemy"],
        [("ZoneModifierDB", "target_2")] = ["~", "ally", "enemy"],
        [("ZoneModifierDB", "target_3")] = ["~", "ally", "enemy"],
        [("ZoneModifierDB", "target_4")] = ["~", "ally", "enemy"],
        [("OpenContentsDB", "condition_type")] = ["~", "level", "clear_zone"],
        [("AchievementDB", "period_type")] = ["day", "pvp_season", "all"],
        [("AchievementDB", "achv_type")] = ["adventure", "pvp"],
        [("EventManagerDB", "event_type")] = ["make", "RPS", "spinner"],
        [("NewShopData", "ui_sub_popup_type")] = ["single_money", "month", "package"],
        [("NewShopData", "event_type")] = ["~", "EVENT", "BONUS"],
        [("RandomBoxDB", "tab_type")] = ["equip", "friend", "avatar", "time", "goods"],
        [("RelicData", "relic_type")] = ["upgrade", "collection"],
        [("RelicData", "target_class")] = ["collection", "vehicle"],
        [("TitleData", "target_class")] = ["~", "hero_level", "guildexp", "relic", "clear_count", "pvp", "first_get_equip"],
        [("RelicData", "target_type")] = ["grade", "vehicle_type"],
        [("VipRankData", "rank_type")] = ["rank", "bonus"], // any word but "rank" is a threshold between ranks
        [("GuildEmblemData", "type")] = ["front", "line", "back"],
        [("GuildEmblemData", "activecode")] = s_emblemUnlocks,
        [("GuildEmblemColorData", "activecode")] = s_emblemUnlocks,
    });

    /// <summary>Checks the sheets "&lt;table&gt;.json" of a folder; one line per unknown value.</summary>
    public static IReadOnlyList<string> Check(string folder)
    {
        var sheets = new List<Sheet>();
        foreach (string table in Known.Keys.Select(k => k.Table).Distinct(StringComparer.Ordinal))
        {
            string path = Path.Combine(folder, table + ".json");
            if (File.Exists(path))
            {
                sheets.Add(Sheet.Load(path, table));
            }
        }

        return Check(sheets);
    }

    /// <summary>Checks loaded sheets; a listed column the sheet lacks is reported once per sheet.</summary>
    public static IReadOnlyList<string> Check(IEnumerable<Sheet> sheets)
    {
        var problems = new List<string>();
        foreach (var sheet in sheets)
        {
            var columns = Known.Where(k => k.Key.Table == sheet.Table).ToList();
            foreach (var ((table, column), words) in columns)
            {
                if (sheet.Rows.Count > 0 && !sheet.Rows[0].Has(column))
                {
                    problems.Add($"{table} {column}: the sheet has no such column");
                    continue;
                }

                foreach (var row in sheet.Rows)
                {
                    string value = row.Text(column);
                    if (!words.Contains(value))
                    {
                        problems.Add($"{table} row {row.Number} {column}: \"{value}\" is not one of {string.Join(", ", words.Select(w => $"\"{w}\""))}");
                    }
                }
            }

            if (sheet.Table == "GuildEmblemColorData")
            {
                CheckColourCodes(sheet, problems);
            }
        }

        return problems;
    }

    private static readonly string[] s_colourCodeColumns = ["top_color_code", "bottom_color_code"];

    // An emblem colour the colour reader refuses would stop every emblem drawn in it.
    private static void CheckColourCodes(Sheet sheet, List<string> problems)
    {
        foreach (var row in sheet.Rows)
        {
            foreach (string column in s_colourCodeColumns)
            {
                string value = row.Text(column);
                try
                {
                    Game.Net.BHDEFINE.StringToColor(value);
                }
                catch (FormatException)
                {
                    problems.Add($"{sheet.Table} row {row.Number} {column}: \"{value}\" is not a colour code (six hexadecimal digits after an optional \"#\" or \"0x\")");
                }
            }
        }
    }

    private static string[] Numbers(int first, int last) =>
        [.. Enumerable.Range(first, last - first + 1).Select(n => n.ToString(CultureInfo.InvariantCulture))];

    private static Dictionary<(string, string), IReadOnlySet<string>> Build(Dictionary<(string, string), string[]> words) =>
        words.ToDictionary(w => w.Key, w => (IReadOnlySet<string>)new HashSet<string>(w.Value, StringComparer.Ordinal));
}
