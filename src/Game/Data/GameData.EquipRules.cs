using Engine.Diagnostics;
using Game.Account;
using Game.Data.Rules;
using Game.Data.Tables;

namespace Game.Data;

// Equipment value rules beside the record filling: enhance levels, the option tables of the
// reforge screens, grades and jewel sockets.
public sealed partial class GameData
{
    public const int maxMaxJewelSocketOnEquipment = 5;

    private const string JewelHole = "h";

    public long GetCalcEquipGradeInfoValue(EquipData? eData, long expansion_value) =>
        eData is null ? 0 : GetCalcEquipGradeInfoValue(eData.EquipId, eData.Grade, eData.item_rarity, expansion_value);

    /// <summary>A value at an enhance level: value x (stat rate / 100), truncated.</summary>
    public long GetEnhancedValue(int level, long expansion_value) => (long)(expansion_value * (GetEquipEnhanceStatRate(level) / 100f));

    /// <summary>The PVP value at an enhance level: 2 percent a level, whatever the enhance table says.</summary>
    public static long GetPvpEnhancedValue(int level, long expansion_value) => (long)(expansion_value * ((2f * level + 100f) / 100f));

    /// <summary>
    /// The ticker of a locked equipped position: its type name, then the unlock line with the level
    /// that opens it. A separator goes between, since the unlock line also stands alone elsewhere.
    /// </summary>
    public string GetUI_PositionLockedText(int position, int level) =>
        FormatText(GetConvertNameDB_name(string.Concat("itemtype_", Decimal(position))) + ": " + GetTxt("TXT_UNLOCK_SKILL_LEVEL"), level);

    public NewEquipEnhanceDB? GetNewEquipEnhanceDB_next(EquipData? eData) => eData is null ? null : GetNewEquipEnhanceDB(eData.Level + 1);

    // Keyed by level and grade, which no row of the level-keyed table carries; kept for its callers.
    public NewEquipEnhanceDB? GetNewEquipEnhanceDB_current(EquipData? eData) =>
        eData is null ? null : Find(dicNewEquipEnhanceDB, string.Concat(Decimal(eData.Level), "_", Decimal(eData.Grade)));

    public int GetEquipEnhanceMaxLevel(int Grade, int rarity) => GetEquipGradeInfoDB(Grade, rarity)?.max_enhence ?? 0;

    public bool IsEquipEnhanceMaxLevel(EquipData? data) => data is not null && data.Level >= GetEquipEnhanceMaxLevel(data.Grade, data.item_rarity);

    public NewEquipOptionData? GetNewEquipOptionData(int equiptype, int grade, int pairtype) =>
        Find(dicNewEquipOptionData, string.Concat(Decimal(equiptype), "_", Decimal(grade), "_", Decimal(pairtype)));

    /// <summary>Option slot 0 holds the fixed default option of an item whose row has one.</summary>
    public bool IsDefaultOption(EquipData? eData, int option_index) =>
        option_index == 0 && eData is not null && GetEquipDB(eData.EquipId) is { } row && row.default_option != NoOption;

    /// <summary>True when every possible default option of the item has a single value, so reforging cannot change it.</summary>
    public bool IsLockReforgeDefaultOption(string? equip_id)
    {
        var row = GetEquipDB(equip_id);
        if (row is null || row.default_option == NoOption || GetOptionDB(row.default_option) is not { } options)
        {
            return false;
        }

        int count = Math.Min(options.option.Length, Math.Min(options.option_min.Length, options.option_max.Length));
        for (int i = 0; i < count; i++)
        {
            if (options.option[i] != NoOption && options.option_min[i] != options.option_max[i])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A unique slot grants a special skill.</summary>
    public static bool IsHaveUniqueSpecialOption(EquipData? eData)
    {
        if (eData is null)
        {
            return false;
        }

        for (int i = 0; i < EquipData.UniqueOptionSlots && i < eData.UniqueOptionIdx.Length && i < eData.UniqueOptionValue.Length; i++)
        {
            if (eData.UniqueOptionIdx[i] == (int)E_StatOption.SKILL_EFFECT_DB && eData.UniqueOptionValue[i] > 0f)
            {
                return true;
            }
        }

        return false;
    }

    private static readonly (string Prefix, int Type)[] s_equipPrefixes =
        [("W_", 0), ("WS_", 1), ("H_", 2), ("A_", 3), ("B_", 4), ("ER_", 5), ("N_", 6), ("S", 7), ("R_", 8)];

    /// <summary>The equipment type from the id's prefix, tested in a fixed order; 5 when none fits.</summary>
    public static int GetEquipType(string? equipId)
    {
        foreach (var (prefix, type) in s_equipPrefixes)
        {
            if (equipId is not null && equipId.StartsWith(prefix, StringComparison.Ordinal))
            {
                return type;
            }
        }

        return 5;
    }

    public static E_GRADE GetGrade(int grade) => grade switch
    {
        2 => E_GRADE.LEGEND,
        3 => E_GRADE.DIVINE,
        4 => E_GRADE.HELL,
        5 => E_GRADE.IMMORTAL,
        6 => E_GRADE.MYTHIC,
        _ => E_GRADE.NORMAL,
    };

    /// <summary>"~" is locked, "h" an empty hole, anything else a jewel; a socket the item does not have reads as locked.</summary>
    public static E_JewelStatus GetJewelStatus(EquipData? eData, int index)
    {
        string? key = GetJewelKey(eData, index);
        if (key is null)
        {
            return E_JewelStatus.LOCK;
        }

        return key switch
        {
            TableNone => E_JewelStatus.LOCK,
            JewelHole => E_JewelStatus.HALL,
            _ => E_JewelStatus.JEWELED,
        };
    }

    /// <summary>The socket's text as stored; nothing (logged) for a socket outside the item's sockets.</summary>
    public static string? GetJewelKey(EquipData? eData, int index)
    {
        if (eData is null)
        {
            return null;
        }

        if (index < 0 || index >= eData.JewelSlot.Length)
        {
            Log.Once(LogLevel.Error, "JewelSocket:" + Decimal(index), $"Jewel socket {Decimal(index)} is outside the item's {Decimal(eData.JewelSlot.Length)} sockets.");
            return null;
        }

        return eData.JewelSlot[index] ?? TableNone;
    }

    public static bool IsJewelEquipped(EquipData? eData)
    {
        if (eData is null)
        {
            return false;
        }

        for (int i = 0; i < maxMaxJewelSocketOnEquipment && i < eData.JewelSlot.Length; i++)
        {
            if (GetJewelStatus(eData, i) == E_JewelStatus.JEWELED)
            {
                return true;
            }
        }

        return false;
    }

    public static bool IsJewelhole(EquipData? eData)
    {
        if (eData is null)
        {
            return false;
        }

        for (int i = 0; i < eData.JewelSlot.Length; i++)
        {
            if (GetJewelStatus(eData, i) != E_JewelStatus.LOCK)
            {
                return true;
            }
        }

        return false;
    }

    public string? GetJewelIconId(string? jewelKey) => GetJewelDB(jewelKey)?.JewelID;

    /// <summary>The jewel type of the first jewel row, in file order, with an option for the equipment type; -1 when none has.</summary>
    public int GetEquipJewelType(E_EquipType type)
    {
        int t = (int)type;
        foreach (var jewel in jewelDBDic.Values)
        {
            if (t >= 0 && t < jewel.option_type.Length && jewel.option_type[t] != NoOption)
            {
                return jewel.Type;
            }
        }

        return -1;
    }
}
