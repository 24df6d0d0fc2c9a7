using System.Globalization;
using Engine.Diagnostics;
using Game.Account;
using Game.Data.Tables;

namespace Game.Data;

// Small rules that turn table rows into what screens and battles show: names and icons by level,
// type codes behind text columns, achievement and aircraft texts, avatar fit, goods resource names
// and zone names. Texts resolve in the current language.
public sealed partial class GameData
{
    public const string SpriteBoxNormal = "icon_box_normal";

    private const int AvatarPairAny = 5;
    private const int AvatarShopPackage = 99;

    // Read-only and in this order: the drop templates are made in it.
    private static readonly IReadOnlyDictionary<string, string> s_moneyResourceNames = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["gold"] = "GOLD",
        ["oracle"] = "ORACLE",
        ["soul_stone"] = "SOUL_STONE",
        ["immortal_coin"] = "IMMORTAL_COIN",
        ["april_fool"] = "EVENT_COIN",
        ["event_coin_1"] = "EVENT_COIN_1",
        ["event_coin_2"] = "EVENT_COIN_2",
        ["abyss_stone"] = "ABYSS_STONE",
        ["rune_red"] = "RUNE_RED",
        ["rune_blue"] = "RUNE_BLUE",
        ["rune_yellow"] = "RUNE_YELLOW",
        ["rune_green"] = "RUNE_GREEN",
        ["piece_immortal"] = "IMMORTAL_PIECE",
        ["piece_equip"] = "EQUIP_PIECE",
    }.AsReadOnly();

    /// <summary>Every money type with its drop template name.</summary>
    public static IEnumerable<KeyValuePair<string, string>> MoneyResourceNames => s_moneyResourceNames;

    /// <summary>The resolved name of a conversion-table entry; empty when the key has none.</summary>
    public string GetConvertNameDB_name(string? key) => Find(dicConvertNameDB, key) is { } row ? Txt(row.name) : string.Empty;

    /// <summary>The name of a difficulty level: 0 the dungeon text, 1 easy, 2 normal, any other hard.</summary>
    public string GetDifficultyName(int level) => level switch
    {
        0 => Txt("#dungeon_text_001"),
        1 => GetConvertNameDB_name("easy"),
        2 => GetConvertNameDB_name("normal"),
        _ => GetConvertNameDB_name("hard"),
    };

    /// <summary>The box sprite of a reward list: the normal box whatever the index.</summary>
    public static string GetSpriteNameOfBoxInRewardList(int rewardIndex)
    {
        _ = rewardIndex;
        return SpriteBoxNormal;
    }

    /// <summary>The element of an attack attribute column; only the column names below give one, any other text is normal.</summary>
    public static E_AttackAttrType GetAttackAttrType(string? type) => type switch
    {
        "fire_attack_point" => E_AttackAttrType.FIRE,
        "posion_attack_point" => E_AttackAttrType.POISON,
        "ice_attack_point" => E_AttackAttrType.ICE,
        "electric_attack_point" => E_AttackAttrType.ELECTRIC,
        _ => E_AttackAttrType.NORMAL,
    };

    /// <summary>The fighting role of an attack type text; none for any other text.</summary>
    public static E_UnitAttackType GetUnitAttackType(string? attType) => attType switch
    {
        "tanker" => E_UnitAttackType.TANKER,
        "fighter" => E_UnitAttackType.FIGHTER,
        "ranger" => E_UnitAttackType.RANGER,
        "magician" => E_UnitAttackType.MAGICIAN,
        "healer" => E_UnitAttackType.HEALER,
        "buffer" => E_UnitAttackType.BUFFER,
        "assassin" => E_UnitAttackType.ASSASSIN,
        "tower" => E_UnitAttackType.TOWER,
        _ => E_UnitAttackType.NONE,
    };

    /// <summary>The relic's highest level; 0 for an absent relic.</summary>
    public int GetRelicMaxLevel(string? relic_id) => GetRelicDB(relic_id)?.max_level ?? 0;

    /// <summary>The relic's resolved name at a level; empty for an absent relic.</summary>
    public string GetRelicDataName(string? relic_id, int level) =>
        GetRelicDB(relic_id) is { } relic ? Txt(ByLevel(relic.data_name, level)) : string.Empty;

    /// <summary>The relic's icon id at a level; empty for an absent relic.</summary>
    public string GetRelicIconID(string? relic_id, int level) =>
        GetRelicDB(relic_id) is { } relic ? ByLevel(relic.icon_id, level) : string.Empty;

    public static bool IsRelicTypeUpgrade(RelicDB? relic) => string.Equals(relic?.relic_type, "upgrade", StringComparison.Ordinal);

    public static bool IsRelicTypeCollection(RelicDB? relic) => string.Equals(relic?.relic_type, "collection", StringComparison.Ordinal);

    public string GetUI_AchievementName(AchievementDB? achievement) => achievement is null ? string.Empty : Txt(achievement.achv_name);

    /// <summary>The achievement's description: PVP wins and plays fill in their target count; adventure achievements show it as is; others have none.</summary>
    public string GetUI_AchievementDesc(AchievementDB? achievement)
    {
        switch (achievement?.achv_type)
        {
            case "pvp" when achievement.target_type is "pvp_win" or "pvp_play":
                return FormatText(Txt(LanguageManager.Instance.CountKey(achievement.achv_desc, achievement.target_value_2)), achievement.target_value_2);
            case "adventure":
                return Txt(achievement.achv_desc);
            default:
                return string.Empty;
        }
    }

    public static int GetAchievement_TargetValue(AchievementDB? achievement) => achievement?.target_value_2 ?? 0;

    /// <summary>The unlock condition of a guild aircraft: the guild level or the aircraft it needs; empty when it is open.</summary>
    public string GetGuildAircraftActivateDesc(GuildAircraftDB? aircraft) => aircraft?.open_type switch
    {
        "guild_level" => FormatText(Txt("TXT_NEED_GUILD_LEVEL"), aircraft.open_value),
        "earn_aircraft" => FormatText(Txt("TXT_NEED_AIRCRAFT"), Txt(aircraft.open_value)),
        _ => string.Empty,
    };

    /// <summary>
    /// Whether an avatar of a type and pair type fits the equipment in its slot of the current page
    /// (the PVP page when <paramref name="isPvp"/>); type 10 sits over slot 3. Nothing equipped never
    /// fits; pair type 5 fits anything; otherwise the pair types must be equal.
    /// </summary>
    public bool IsMatchedPairType(int avatarType, int avatarPairType, bool isPvp)
    {
        int slot = avatarType == 10 ? 3 : avatarType;
        if (Hooks.Account is not { } account || !account.TryGetEquippedPairType(slot, isPvp, out int equipPairType))
        {
            return false;
        }

        return avatarPairType == AvatarPairAny || avatarPairType == equipPairType;
    }

    /// <summary>Whether the avatar fits the equipment in its slot of the current page (the PVP page when <paramref name="isPvp"/>); false for no avatar.</summary>
    public bool IsMatchedPairType(AvatarData? avatar, bool isPvp) =>
        avatar is not null && IsMatchedPairType((int)avatar.Type, avatar.PairType, isPvp);

    public static bool IsAvatarShopPackage(AvatarShopDB? entry) => entry?.sale_type == AvatarShopPackage;

    /// <summary>A skill effect's description in the current language, its placeholders filled in with the extra value (through the UI's formatter when one is set).</summary>
    public string GetDesc_skill_effect_db(SkillEffectDB? effect, float ex_value, bool bColor)
    {
        if (effect is null)
        {
            return string.Empty;
        }

        string desc = Txt(effect.desc);
        return Hooks.SkillEffectDescription is { } describe ? describe(desc, effect, ex_value, -1, -1, bColor) : GetDesc_skill_effect_db(desc, effect, ex_value, -1, -1, bColor);
    }

    /// <summary>The resource name of a dropped goods type; empty for any type without one.</summary>
    public static string GetResName_Money(string? money_type) =>
        money_type is not null && s_moneyResourceNames.TryGetValue(money_type, out string? name) ? name : string.Empty;

    /// <summary>The boss music of the current run's wave preset; empty without one.</summary>
    public string GetZoneWave_BgmBoss() => Hooks.Account?.CurrentRunWavePreset?.bgm_boss ?? string.Empty;

    /// <summary>The normal music of the current run's wave preset; empty without one.</summary>
    public string GetZoneWave_BgmNormal() => Hooks.Account?.CurrentRunWavePreset?.bgm_normal ?? string.Empty;

    /// <summary>The zone of the current run allows no companions.</summary>
    public bool IsLimitFriendZone() => Hooks.Account?.CurrentRunZone is { use_friend: false };

    /// <summary>The zone's 1-based place among the zones of its type and chapter in file order; 0 for no zone (the chapter's count when the zone is not in the table).</summary>
    public int GetUI_ZonePoint(ZoneDB? zone)
    {
        if (zone is null)
        {
            return 0;
        }

        int point = 0;
        foreach (var row in dicZoneDB.Values)
        {
            if (row.zone_type != zone.zone_type || !string.Equals(row.chapter, zone.chapter, StringComparison.Ordinal))
            {
                continue;
            }

            point++;
            if (string.Equals(row.zone_id, zone.zone_id, StringComparison.Ordinal))
            {
                return point;
            }
        }

        return point;
    }

    /// <summary>The short line above a zone's name: the chapter for normal zones, the dungeon grade as a level caption ("Lv.1") for dungeon zones, else empty.</summary>
    public string GetUI_ZoneNameSub(string? zone_id)
    {
        switch (GetZoneDB(zone_id))
        {
            case { zone_type: 1 } zone:
                return string.Format(CultureInfo.InvariantCulture, "Chap. {0}", zone.chapter);
            case { zone_type: 5 or 6 } zone when GetDungeonInfoDB(zone.zone_id) is { } dungeon:
                return string.Format(CultureInfo.InvariantCulture, Txt("TXT_LEVEL_N"), dungeon.dungeon_grade);
            default:
                return string.Empty;
        }
    }

    /// <summary>The zone's name after its short line ("line - name"), or the name alone when the short line is empty.</summary>
    public string GetUI_ZoneNameOneLine(string? zone_id)
    {
        string name = Hooks.ZoneName is { } zoneName ? zoneName(zone_id) : Txt(GetZoneDB(zone_id)?.zone_name);
        string sub = GetUI_ZoneNameSub(zone_id);
        return sub.Length == 0 ? name : string.Format(CultureInfo.InvariantCulture, "{0} - {1}", sub, name);
    }

    // A column that names by level: one piece is the whole column; several pieces "threshold:value"
    // give the value of the last threshold the level (at least 1) reaches.
    private static string ByLevel(string? column, int level)
    {
        string[] pieces = (column ?? string.Empty).Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length == 1)
        {
            return column!;
        }

        int reached = Math.Max(level, 1);
        string answer = string.Empty;
        foreach (string piece in pieces)
        {
            string[] parts = piece.Split(':');
            if (parts.Length != 2)
            {
                continue;
            }

            int threshold = int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int t) ? t : 0;
            if (reached < threshold)
            {
                break;
            }

            answer = parts[1];
        }

        return answer;
    }

    // A text of the tables used as a format with one value; a broken format shows the text as it is rather than failing the screen.
    internal static string FormatText(string format, object? value)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, value);
        }
        catch (FormatException)
        {
            Log.Once(LogLevel.Warning, "FormatText:" + format, $"The text \"{format}\" is not a valid format for one value; it is shown as it is.");
            return format;
        }
    }
}
