/*
 * Checks the imports of the equipment tables in two ways. The first two tests build an
 * ItemImportRun, which imports fixture sheets to a temporary folder in its constructor, and then
 * read the typed dictionaries and the captured log from it. The theory takes the other path: it
 * hands small inline sheets to ItemImportRun.Failure and inspects the exception that stops the
 * import. Together they pin which tables log a duplicate key and go on, and which ones stop.
 */
using Game.Data.Tables;

namespace Game.Tests.Tools.Imports;

public sealed class EquipmentImportTests
{
    /// <summary>
    /// The log assertion below expects the EquipDB line before the NewEquipEnhanceData line, which
    /// is the order of the two names here.
    /// </summary>
    private static readonly string[] s_tables =
    [
        "EquipDB", "EquipSetData", "NewEquipEnhanceData", "EquipReforgeCostDB", "EquipGradeInfoDB", "NewEquipOptionData", "OptionData",
        "OptionDescDB", "UniqueOptionDB",
    ];

    [Fact]
    public void The_equipment_sheets_import_and_read_back_with_their_keys_and_duplicate_rules()
    {
        // The import is finished once the constructor returns, so the log can be checked before a
        // table is read.
        using var run = new ItemImportRun(s_tables);

        // Checked tables keep the first row of a key and log the later one.
        Assert.Equal(["Error: 중복키 : sword_01", "Info: SetNewEquipEnhanceData() - exist key:3"], run.LogLines);

        var equips = run.Dictionary<string, EquipDB>("EquipDB");
        // Keys come back in the order of the sheet, not sorted: "sword_01" stands before "12".
        Assert.Equal(["sword_01", "12"], equips.Keys);
        Assert.Equal(("#item_sword_1", "tex_sword_1", 1.5f, -1), (equips["sword_01"].data_name, equips["sword_01"].res_id, equips["sword_01"].dash_cooltime, equips["sword_01"].default_option));
        Assert.Equal((0.25f, 102, "~", "back_a"), (equips["12"].dash_cooltime, equips["12"].default_option, equips["12"].reward_category_1, equips["12"].clip_name_back));

        // "07" and "3" are the keys 7 and 3; the row "03" is the second row of key 3.
        var enhance = run.Dictionary<string, NewEquipEnhanceDB>("NewEquipEnhanceData");
        // The number is normalised before it becomes a text key, so leading zeros do not make a
        // new key, and sheet order again puts 7 before 3.
        Assert.Equal(["7", "3"], enhance.Keys);
        Assert.Equal([2000, 0], enhance["3"].cost_list);
        Assert.Equal(["gold", "~"], enhance["3"].cost_type_list);
        // 6,000,000,000 needs a 64-bit field.
        Assert.Equal(("odin", 6_000_000_000L), (enhance["7"].transfer_cost_type, enhance["7"].transfer_cost_value));

        var reforge = run.Dictionary<string, EquipReforgeCostDB>("EquipReforgeCostDB");
        // The key joins common_grade and reforge_count with an underscore: grade 3 with count 1
        // gives "3_1".
        Assert.Equal(["3_1", "3_2"], reforge.Keys);
        Assert.Equal(["gold", "stone"], reforge["3_1"].cost_type);
        Assert.Equal([5_000_000_000L, 20L], reforge["3_1"].cost_value);

        // Assert.Single also proves that the table holds one entry, and returns it as a key and
        // value pair.
        var grade = Assert.Single(run.Dictionary<string, EquipGradeInfoDB>("EquipGradeInfoDB"));
        Assert.Equal("3_2", grade.Key);
        Assert.Equal((4_000_000_000L, 250L, 7000, 0.8f), (grade.Value.need_exp, grade.Value.give_exp, grade.Value.evo_cost_value, grade.Value.rarity_rate));
        Assert.Equal([1f, 0.5f, 0.25f, 2f], grade.Value.pair_type);

        // The slot kind leads the key although the record stores it last.
        var optionKinds = Assert.Single(run.Dictionary<string, NewEquipOptionData>("NewEquipOptionData"));
        // Equip type 2, common grade 5 and pair type 1 give "2_5_1".
        Assert.Equal(("2_5_1", 101), (optionKinds.Key, optionKinds.Value.option_table_index));

        var options = run.Dictionary<int, OptionDB>("OptionData");
        Assert.Equal([101, 102], options.Keys);
        // The numbered option columns fill the array from index 0, so option 1 is at index 0 and
        // option 20 at index 19.
        Assert.Equal(Enumerable.Range(1, 20), options[102].option);
        Assert.Equal((10, 400, 5), (options[102].option_min[0], options[102].option_max[19], options[102].option_rate[7]));

        var texts = run.Dictionary<int, OptionDescDB>("OptionDescDB");
        Assert.Equal([1, 999], texts.Keys);
        // A "~" cell is kept as text and stays distinct from an empty cell.
        Assert.Equal(("+{0}%", "~", ""), (texts[1].alchemy_ui_format, texts[999].ui_format, texts[999].alchemy_ui_format));

        var unique = Assert.Single(run.Dictionary<int, UniqueOptionDB>("UniqueOptionDB"));
        Assert.Equal((1, 2, 5, 30, 1, 9), (unique.Key, unique.Value.unique_category, unique.Value.option_id, unique.Value.rate, unique.Value.option_value_min, unique.Value.option_value_max));
    }

    [Fact]
    public void An_equipment_set_fills_its_grids_by_set_and_option_number_and_empties_its_member_ids()
    {
        using var run = new ItemImportRun("EquipSetData");

        var sets = run.Dictionary<string, EquipSetDB>("EquipSetData");

        Assert.Equal(["set_01", "set_02"], sets.Keys);
        // The second set is the one checked, so values carried over from the first set's grids
        // would show up here.
        var set = sets["set_02"];
        Assert.Equal((4, 0), (set.common_grade, set.EquipSingle));
        // The sheet holds these columns with text; the table never takes them.
        Assert.Equal(["", "", "", "", ""], new[] { set.weapon_id, set.sub_id, set.helm_id, set.armor_id, set.Desc });
        // The row index is the set number less one and the column index the option number less
        // one: 52, for set 5 and option 2, sits at [4, 1].
        Assert.Equal(new int[,] { { 11, 12 }, { 21, 22 }, { 31, 32 }, { 41, 42 }, { 51, 52 } }, set.set_option_type);
        // The values are stored as text, so "20.5" and "v5_2" both fit in these grids.
        Assert.Equal(("5", "10", "20.5", "v5_2", "v1_2"), (set.set_option_value_min[4, 0], set.set_option_value_min[4, 1], set.set_option_value_max[4, 1], set.set_option_value[4, 1], set.set_option_value[0, 1]));
    }

    /// <summary>
    /// Each case gives a table, its sheet as JSON, and the row, column and detail the error must
    /// carry; rows count from 1. In the first EquipReforgeCostDB case the grades 3 and "03" both
    /// become 3, so row 2 repeats the key 3_1. For a composite key the error names the key columns
    /// in key order, joined by commas. A fraction such as 1.5 in a whole-number column is refused,
    /// not rounded.
    /// </summary>
    [Theory]
    [InlineData("EquipSetData", """[{"equip_setid": "s", "common_grade": 1}]""", 1, "set1_option_1", "no such column")]
    [InlineData("EquipReforgeCostDB", """[{"common_grade": 3, "reforge_count": 1, "cost_type_1": "a", "cost_type_2": "b", "cost_value_1": 1, "cost_value_2": 2}, {"common_grade": "03", "reforge_count": 1, "cost_type_1": "a", "cost_type_2": "b", "cost_value_1": 1, "cost_value_2": 2}]""", 2, "common_grade, reforge_count", "the key 3_1 is already used by row 1")]
    [InlineData("EquipReforgeCostDB", """[{"common_grade": 3, "reforge_count": 1, "cost_type_1": "a", "cost_type_2": "b", "cost_value_1": 1.5, "cost_value_2": 2}]""", 1, "cost_value_1", "is not a whole number")]
    [InlineData("NewEquipOptionData", """[{"common_grade": 5, "pair_type": 1, "option_count_min": 0, "option_count_max": 0, "option_table_index": 1, "equip_type": 2}, {"common_grade": 5, "pair_type": 1, "option_count_min": 0, "option_count_max": 0, "option_table_index": 2, "equip_type": 2}]""", 2, "equip_type, common_grade, pair_type", "the key 2_5_1 is already used by row 1")]
    [InlineData("OptionDescDB", """[{"option_id": 1, "option_name": "a", "ui_format": "b", "alchemy_ui_format": "c"}, {"option_id": 1, "option_name": "a", "ui_format": "b", "alchemy_ui_format": "c"}]""", 2, "option_id", "the key 1 is already used by row 1")]
    [InlineData("EquipGradeInfoDB", """[{"equip_grade": 1, "rarity": 1, "max_enhence": 1, "need_exp": 1, "give_exp": 1, "evo_cost_type": "g", "evo_cost_value": 1, "equip_grade_max": 1, "grade_rate": 1, "rarity_rate": 1, "pair_type_1": 1, "pair_type_2": 1, "pair_type_3": "x", "pair_type_4": 1}]""", 1, "pair_type_3", "is not a number")]
    public void An_unchecked_duplicate_a_missing_column_or_a_bad_cell_stops_the_run_naming_table_row_and_column(string table, string sheet, int row, string column, string detail)
    {
        // Failure calls the import directly, without the driver or a cipher, so these cases write
        // no table.
        var error = ItemImportRun.Failure(table, sheet);

        Assert.Equal((table, row, column), (error.Table, error.Row, error.Column));
        Assert.Contains(detail, error.Detail, StringComparison.Ordinal);
    }
}
