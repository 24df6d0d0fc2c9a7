/*
 * Builds inputs for the stat tests whose totals can be worked out by hand, such as a set row worth
 * 10 attack or a jewel worth 50. A test calls Tables first, may add rows of its own to the
 * returned GameData, and then passes it to Wearing together with pieces made by Item to get an
 * account ready for the rebuild. Tables, pieces and accounts are new on each call, so a test may
 * change them freely.
 */
using Game.Account;
using Game.Data;
using Game.Data.Tables;

namespace Game.Tests.Data.Rules;

/// <summary>A small table set and an account for the stat rules: a weapon, a set, jewels, companions and caps.</summary>
internal static class StatFixture
{
    /// <summary>
    /// Each pair is a global row number and its value as text; a test names just the rows that its
    /// formulas read.
    /// </summary>
    public static GameData Tables(params (int Row, string Value)[] globals)
    {
        var gd = new GameData();
        foreach (var (row, value) in globals)
        {
            Global(gd, row, value);
        }

        gd.dicEquipDB.Add("W_001", new EquipDB { equip_id = "W_001", item_type = 0, pair_type = 1, equip_setid = "set_legend", option_index = 100, option_value_min = 100, option_value_max = 201, default_option = -1 });
        gd.dicEquipGradeInfoDB.Add("2_1", new EquipGradeInfoDB { equip_grade = 2, rarity = 1, max_enhence = 15, grade_rate = 1.5f, rarity_rate = 1.2f, pair_type = [1f, 1f, 1f, 1f] });
        gd.dicNewEquipEnhanceDB.Add("10", new NewEquipEnhanceDB { item_level = 10, stat_rate = 150 });
        // Every counted row gives 1 of code 1012, which raises legend sets, and 10 of code 0,
        // attack, so five counted pieces add 50 attack.
        gd.dicEuipSetDB.Add("set_legend", Set("set_legend", 2, (1012, "1"), (0, "10")));
        gd.dicEuipSetDB.Add("set_mythic", Set("set_mythic", 6, (0, "1"), (0, "1")));
        gd.jewelDBDic.Add("JW_ruby_1", new JewelDB { JewelID = "JW_ruby_1", Type = 0, Level = 1, option_type = [100, -1, 6, 6, 6, 6, 6, 6, 6], option_value = [50, 0, 2, 2, 2, 2, 2, 2, 2] });
        gd.jewelDBDic.Add("JW_sap_1", new JewelDB { JewelID = "JW_sap_1", Type = 1, Level = 1, option_type = [-1, 7, -1, -1, -1, -1, -1, -1, -1], option_value = new float[9] });
        return gd;
    }

    /// <summary>
    /// Assigns by index, so a row given twice keeps its last value.
    /// </summary>
    public static void Global(GameData gd, int row, string value) =>
        gd.specGlobalData[row] = new SPEC_GLOBALDATA { nGlobalIndex = row, GlobalValue = value };

    /// <summary>A set whose every row holds the two given bonuses.</summary>
    public static EquipSetDB Set(string id, int grade, (int Code, string Value) first, (int Code, string Value) second)
    {
        var set = new EquipSetDB { EquipSetId = id, common_grade = grade };
        // Five rows match the cap of five counted pieces, so a count raised by set-plus still
        // finds its row.
        for (int r = 0; r < 5; r++)
        {
            set.set_option_type[r, 0] = first.Code;
            set.set_option_value[r, 0] = first.Value;
            set.set_option_type[r, 1] = second.Code;
            set.set_option_value[r, 1] = second.Value;
        }

        return set;
    }

    public static EquipData Item(long uid, string setId = "set_legend", E_EquipType type = E_EquipType.WEAPON)
    {
        var item = new EquipData { equip_uid = uid, EquipId = "W_001", EquipSetId = setId, Type = type, nMain_option_index = -1 };
        // Code 0 is attack, so unused places need -1; a zero left there would name a real option.
        Array.Fill(item.OptionIdx, -1);
        Array.Fill(item.UniqueOptionIdx, -1);
        Array.Fill(item.JewelSlot, "~");
        return item;
    }

    /// <summary>Wears the items on the current page, slot by slot from 0.</summary>
    public static PersistData Wearing(GameData gd, params EquipData[] items)
    {
        var pd = new PersistData(gd);
        pd.heroData.Level = 1;
        for (int i = 0; i < items.Length; i++)
        {
            pd.equipped_slot_equip[0, i] = items[i];
        }

        return pd;
    }
}
