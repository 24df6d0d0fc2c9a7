/*
 * Checks the imports of the item-side tables, from jewels and relics to titles and vehicles. Two
 * tests import fixture sheets with ItemImportRun and read typed dictionaries back from its
 * temporary folder. The theory feeds the sheets of Failures to ItemImportRun.Failure and checks
 * where and why the import stops. Jewels get a test of their own, because their slots choose which
 * array entries they fill.
 */
using Game.Data.Tables;

namespace Game.Tests.Tools.Imports;

public sealed class ItemSystemImportTests
{
    /// <summary>
    /// The avatar log line is expected before the vehicle one, which matches the order of AvatarDB
    /// and VehicleData here.
    /// </summary>
    private static readonly string[] s_tables =
    [
        "JewelData", "JewelMakeData", "MatInfoData", "CollectionDB", "AvatarDB", "RelicData", "AlchemyDB", "TitleData", "PortraitDB", "VehicleData",
    ];

    /// <summary>
    /// Builds a one-row JewelData sheet around the given slot cells. In a raw string that opens
    /// with two dollar signs, single braces are plain JSON and double braces insert the value. The
    /// slots must be name and value pairs separated by commas, without a trailing comma.
    /// </summary>
    private static string Jewel(string slots) => $$"""[{"jewel_id": "j", "data_name": "n", "jewel_type": 1, "jewel_level": 1, {{slots}}}]""";

    [Fact]
    public void The_item_system_sheets_import_and_read_back_with_their_keys_and_duplicate_rules()
    {
        using var run = new ItemImportRun(s_tables);

        // These two tables log a repeated key and go on. The other eight must log nothing, since
        // the whole list is compared.
        Assert.Equal(["Error: 중복키 : robe_01", "Info: SetVehicleData() - exist key : horse"], run.LogLines);

        var recipe = Assert.Single(run.Dictionary<string, JewelMakeDB>("JewelMakeData"));
        Assert.Equal(("ruby_1", 3, "ruby_2", "gold", 500), (recipe.Key, recipe.Value.RecipeNum, recipe.Value.MakeID, recipe.Value.CostType, recipe.Value.Cost));

        var material = run.Dictionary<string, MatInfoDB>("MatInfoData")["stone"];
        // reward_value is filled from a sheet column spelled "reward_vaule"; the MatInfoData
        // failure case shows that the correctly spelled column is not accepted.
        Assert.Equal((9_000_000_000L, 2, "~"), (material.max_count, material.reward_value, material.data_desc_3));
        Assert.Equal([3_000_000_000L, 5L], material.cost_value);

        var entry = run.Dictionary<string, CollectionDB>("CollectionDB")["col_01"];
        Assert.Equal(["sword_01", "sword_02", "sword_03", "sword_04", "sword_05"], entry.equip_id);
        // The ten numbered columns keep their order, so step 1 is at index 0 and step 10 at index
        // 9.
        Assert.Equal(Enumerable.Range(1, 10), entry.collection_count);
        Assert.Equal((1000, "gem", "gold"), (entry.reward_count[9], entry.reward_type[9], entry.reward_type[0]));

        var avatars = run.Dictionary<string, AvatarDB>("AvatarDB");
        // robe_01 is listed once although the sheet repeats it; the later row is only logged.
        Assert.Equal(["robe_01", "robe_02"], avatars.Keys);
        Assert.Equal((4, 12.5f, 1, 2), (avatars["robe_01"].avatar_rank, avatars["robe_01"].effect_power, avatars["robe_01"].used_flag, avatars["robe_01"].backdeco_shader));

        // A flag is true only for 1.
        var relics = run.Dictionary<string, RelicDB>("RelicData");
        Assert.Equal((true, false), (relics["relic_01"].enable_flag, relics["relic_02"].enable_flag));
        // Both amounts exceed the 32-bit range and need long fields.
        Assert.Equal((8_000_000_000L, 4_000_000_000L), (relics["relic_01"].target_count, relics["relic_01"].active_cost));
        Assert.Equal([0.5f, 1.25f, 0f], relics["relic_01"].option_value);

        // The sheet's desc column is not the table's.
        var alchemy = run.Dictionary<string, AlchemyDB>("AlchemyDB");
        // The key joins the two ids with an underscore. Without it, ids 12 and 1 would give the
        // same text as ids 1 and 21.
        Assert.Equal(["1_2", "12_1"], alchemy.Keys);
        Assert.Equal(("", 5, 300), (alchemy["1_2"].desc, alchemy["1_2"].open_vip_rank, alchemy["1_2"].open_cost_value));

        var title = Assert.Single(run.Dictionary<int, TitleDB>("TitleData"));
        // This table is keyed by a number, while target_value stays text and can hold "zone_10".
        Assert.Equal((7, 3, "zone_10"), (title.Key, title.Value.target_count, title.Value.target_value));
        Assert.Equal([1, 2, 3, 4, 5], title.Value.state_type);
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f, 1.25f], title.Value.state_value);

        var portraits = run.Dictionary<string, PortraitDB>("PortraitDB");
        Assert.Equal(["face_01", "edge_01"], portraits.Keys);
        Assert.Equal((5_000_000_000L, true, false), (portraits["face_01"].target_count, portraits["face_01"].enable_flag, portraits["edge_01"].enable_flag));

        var vehicles = run.Dictionary<string, VehicleDB>("VehicleData");
        // The repeated horse row is dropped without losing wolf.
        Assert.Equal(["horse", "wolf"], vehicles.Keys);
        Assert.Equal((100, "a_horse"), (vehicles["horse"].cost, vehicles["horse"].active_skill_id));
    }

    [Fact]
    public void A_jewel_fills_only_the_entries_its_slots_name_and_a_later_slot_wins()
    {
        // JewelData is imported alone, so nothing from the other item tables can affect the
        // result.
        using var run = new ItemImportRun("JewelData");

        var jewels = run.Dictionary<string, JewelDB>("JewelData");

        // ruby_1 names entries 9, 2 and -1: only entry 2 is in range.
        Assert.Equal([-1, -1, 7, -1, -1, -1, -1, -1, -1], jewels["ruby_1"].option_type);
        // The value array follows the type array: entry 2 takes 0.5, and the entries no slot names
        // keep the filler -1.
        Assert.Equal([-1f, -1f, 0.5f, -1f, -1f, -1f, -1f, -1f, -1f], jewels["ruby_1"].option_value);
        // ruby_2 names entry 4 twice: the third slot's option and value stay.
        Assert.Equal([12, -1, -1, -1, 13, -1, -1, -1, -1], jewels["ruby_2"].option_type);
        // Entry 0 comes from a slot that names it once; entry 4 holds 30.25 next to its type 13,
        // so type and value are overwritten together.
        Assert.Equal([20f, -1f, -1f, -1f, 30.25f, -1f, -1f, -1f, -1f], jewels["ruby_2"].option_value);
        Assert.Equal(("#jewel_ruby_2", 1, 2, 0f), (jewels["ruby_2"].Name, jewels["ruby_2"].Type, jewels["ruby_2"].Level, jewels["ruby_2"].Value));
    }

    /// <summary>
    /// Each entry lists the table, the sheet, and the expected row, column and detail, in the order
    /// of the test's parameters. The second JewelData sheet has no third slot, so the import stops
    /// at equip_2: a jewel cannot leave out slot columns. Repeated recipe and alchemy keys stop the
    /// run, unlike avatars and vehicles. A null enable_flag is an error and is not read as false.
    /// </summary>
    public static TheoryData<string, string, int, string, string> Failures => new()
    {
        // The cells of an out-of-range slot are parsed all the same.
        { "JewelData", Jewel(""" "equip_0": 0, "option_0": 1, "option_value_0": 1, "equip_1": 12, "option_1": 1, "option_value_1": "x", "equip_2": 0, "option_2": 1, "option_value_2": 1"""), 1, "option_value_1", "is not a number" },
        { "JewelData", Jewel(""" "equip_0": 0, "option_0": 1, "option_value_0": 1, "equip_1": 1, "option_1": 1, "option_value_1": 1"""), 1, "equip_2", "no such column" },
        { "JewelMakeData", """[{"recipe_id": "a", "recipe_num": 1, "make_id": "b", "cost_type": "g", "cost_value": 1}, {"recipe_id": "a", "recipe_num": 1, "make_id": "b", "cost_type": "g", "cost_value": 1}]""", 2, "recipe_id", "the key a is already used by row 1" },
        { "AlchemyDB", """[{"alchemy_id": 1, "alchemy_sub_id": 2, "ui_show": 1, "open_cost_type": "g", "open_cost_value": 1, "open_vip_rank": 0, "newshop_index": 0, "icon_id": "i", "data_name": "d", "common_grade": 1, "cost_type": "g", "cost_value": 1}, {"alchemy_id": 1, "alchemy_sub_id": 2, "ui_show": 1, "open_cost_type": "g", "open_cost_value": 1, "open_vip_rank": 0, "newshop_index": 0, "icon_id": "i", "data_name": "d", "common_grade": 1, "cost_type": "g", "cost_value": 1}]""", 2, "alchemy_id, alchemy_sub_id", "the key 1_2 is already used by row 1" },
        { "MatInfoData", """[{"item_id": "s", "max_count": 1, "tab_type": 1, "mat_type": "m", "data_desc_1": "a", "data_desc_2": "b", "data_desc_3": "c", "cost_type_1": "g", "cost_type_2": "g", "cost_value_1": 1, "cost_value_2": 1, "reward_value": 1}]""", 1, "reward_vaule", "no such column" },
        { "RelicData", """[{"relic_id": "r", "max_level": 1, "data_name": "d", "relic_type": "t", "atlas_id": "a", "icon_id": "i", "target_class": "c", "target_type": "t", "target_value": "v", "target_count": 1, "active_cost_type": "g", "active_cost": 1, "enable_flag": null}]""", 1, "enable_flag", "null" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void An_unchecked_duplicate_a_missing_column_or_a_bad_cell_stops_the_run_naming_table_row_and_column(string table, string sheet, int row, string column, string detail)
    {
        // No driver or log capture takes part here; the exception carries all that is checked.
        var error = ItemImportRun.Failure(table, sheet);

        Assert.Equal((table, row, column), (error.Table, error.Row, error.Column));
        // The detail is matched in part, so the rest of its wording may change without breaking
        // these cases.
        Assert.Contains(detail, error.Detail, StringComparison.Ordinal);
    }
}
