/*
 * Checks how option codes and values become coloured lines, and how those lines are laid out in
 * the rows of a piece or a set. The constructor adds simple option formats, so an expected text
 * shows directly which format and which scaling were used. The tests of a piece share Grid, which
 * builds the empty rows, and Piece, which supplies the options; Desc and Shown then read a row
 * back. For sets, a recording component takes the place of the real row and notes what it was
 * told.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Rules;
using Game.Data.Tables;
using Game.UI;
using TestKit;

namespace Game.Tests.UI.Looks;

/// <summary>Option lines, their colours, the option rows of a piece, set rows and skill-effect placeholders.</summary>
public sealed class OptionTextTests : IDisposable
{
    private readonly TestWorld _world = new();

    public OptionTextTests()
    {
        foreach (int code in new[] { 0, 3, 6, 35, 41, 1003, 1010 })
        {
            // Two different formats tell the forms apart: a leading plus means a single value, a
            // tilde means a range.
            Gd.dicOptionDescDB.Add(code, new OptionDescDB { option_id = code, option_name = "name" + code, ui_format = "+{0}", alchemy_ui_format = "{0}~{1}" });
        }

        // This format has no placeholder, so the line must come out the same even for a value that
        // is not a number.
        Gd.dicOptionDescDB[1003].ui_format = "Set bonus up";
    }

    private GameData Gd => _world.gd;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Codes 41 and 1010 are divided by 100, so "250" becomes 2.5, while code 0 is shown as it is.
    /// A range appears only when the two ends differ as numbers: "6" and "6.0" count as equal and
    /// give the single form. An unknown code gives empty text.
    /// </summary>
    [Theory]
    [InlineData(41, "250", null, "+2.5")]
    [InlineData(41, "250", "500", "2.5~5")]
    [InlineData(1010, "1234", null, "+12.34")]
    [InlineData(0, "250", null, "+250")]
    [InlineData(0, "250", "300", "250~300")]
    [InlineData(0, "6", "6", "+6")]
    [InlineData(0, "6", "6.0", "+6")]
    [InlineData(41, "600", "600", "+6")]
    [InlineData(1003, "77", null, "Set bonus up")]
    [InlineData(1003, "anything", null, "Set bonus up")]
    [InlineData(12345, "1", null, "")]
    public void Option_lines(int code, string value, string? max, string line) =>
        Assert.Equal(line, Gd.GetUIStatOption(code, value, max));

    /// <summary>
    /// For code 999 the value is not a number but the id of a skill effect, whose own description
    /// is filled in. The 250 of type 39 is shown divided by 100, and the duration of 1.5 is shown
    /// as stored.
    /// </summary>
    [Fact]
    public void Skill_effect_lines_fill_their_placeholders_in_green()
    {
        Gd.dicOptionDescDB.Add(999, new OptionDescDB { option_id = 999, ui_format = "{0}" });
        Gd.skillEffectDBDic.Add("SE1", new SkillEffectDB { skilleffect_id = "SE1", desc = "Hits {option_value_1} for {duration}s", option_type_1 = "39", option_value_1 = 250f, duration = 1.5f, unique_option_desc = "Unique!" });
        Assert.Equal("Hits [00ff00]2.5[-] for [00ff00]1.5[-]s", Gd.GetUIStatOption(999, "SE1", null));
        Assert.Equal("Unique!", Gd.GetUIStatOption_SimpleUniqueDesc("SE1"));
        Assert.Equal(string.Empty, Gd.GetUIStatOption_SimpleUniqueDesc(""));
        Assert.False(GameData.IsPossibleAdding(999));
        Assert.True(GameData.IsPossibleAdding(3));
    }

    [Fact]
    public void The_extra_value_replaces_the_first_option_value_only_above_zero()
    {
        // The second option has type 41, so its 50 becomes 0.5. The first has type 3 and keeps its
        // size, shown with one decimal.
        var effect = new SkillEffectDB { option_type_1 = "3", option_value_1 = 7f, option_type_2 = "41", option_value_2 = 50f, cooldown = 4, stack = 2, check_value = 0.5f, incidence_rate = 30f };
        const string template = "{option_value_1}|{option_value_2}|{cooldown}|{stack}|{check_value}|{incidence_rate}|{option_value_min}|{option_value_max}";
        Assert.Equal("7.0|0.5|4|2|0.5|30|1|9", Gd.GetDesc_skill_effect_db(template, effect, 0f, 1, 9, false));
        // An extra value of 12 takes the place of the 7, and nothing else in the line moves. With
        // the last argument false the values carry no colour tags.
        Assert.Equal("12.0|0.5|4|2|0.5|30|1|9", Gd.GetDesc_skill_effect_db(template, effect, 12f, 1, 9, false));
    }

    /// <summary>
    /// The kind's colour ends where the line's first own tag begins, so the coloured number keeps
    /// its colour. An empty line stays empty and gets no pair of tags.
    /// </summary>
    [Theory]
    [InlineData("Attack +5", E_ReforgeType.DEFAULTOPTION, "[FFB65AFF]Attack +5[-]")]
    [InlineData("Attack +5", E_ReforgeType.UNIQUEOPTION, "[3AE7FFFF]Attack +5[-]")]
    [InlineData("Attack +5", E_ReforgeType.POSSIBLE, "[FFFFFFFF]Attack +5[-]")]
    [InlineData("Attack [FF0000FF]+5[-]", E_ReforgeType.DEFAULTOPTION, "[FFB65AFF]Attack [-][FF0000FF]+5[-]")]
    [InlineData("", E_ReforgeType.DEFAULTOPTION, "")]
    public void Lines_take_the_kinds_colour_before_their_own_markup(string line, E_ReforgeType kind, string coloured) =>
        Assert.Equal(coloured, GameData.GetUI_DefaultOptionDescColor(line, kind));

    /// <summary>
    /// True gives the colour of DEFAULTOPTION and false the white of POSSIBLE. A null line gives
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData("Attack +5", true, "[FFB65AFF]Attack +5[-]")] // a line without "[" is coloured whole, as the kind form does
    [InlineData("Attack +5", false, "[FFFFFFFF]Attack +5[-]")]
    [InlineData("Attack [FF0000FF]+5[-]", true, "[FFB65AFF]Attack [-][FF0000FF]+5[-]")]
    [InlineData(null, true, "")]
    public void The_boolean_form_colours_the_same_way(string? line, bool isDefault, string coloured) =>
        Assert.Equal(coloured, GameData.GetUI_DefaultOptionDescColor(line, isDefault));

    /// <summary>
    /// Builds rows with the child names the helpers look for. The three marks start hidden, so one
    /// found shown was switched on by the call under test.
    /// </summary>
    private static Transform Grid(int rows)
    {
        var grid = new SceneObject("grid").Transform;
        for (int i = 0; i < rows; i++)
        {
            var row = new SceneObject("row" + i, grid).Transform;
            new SceneObject("Lock", row).SetActive(false);
            new SceneObject("Default", row).SetActive(false);
            new SceneObject("Unique", row).SetActive(false);
            new SceneObject("lb_desc", row).AddComponent<Label>();
        }

        return grid;
    }

    /// <summary>
    /// A piece with two unique and three ordinary options; -1 marks a free slot, and as reforge
    /// target it means none. The unique options sit in slots 0 and 3 to leave a gap that the rows
    /// must close.
    /// </summary>
    private static EquipData Piece()
    {
        var e = new EquipData { EquipId = "E1", item_reforge_target_index = -1 };
        Array.Fill(e.OptionIdx, -1);
        Array.Fill(e.UniqueOptionIdx, -1);
        e.UniqueOptionIdx[0] = 6;
        e.UniqueOptionValue[0] = 60;
        e.UniqueOptionIdx[3] = 6;
        e.UniqueOptionValue[3] = 63;
        for (int i = 0; i < 3; i++)
        {
            e.OptionIdx[i] = 3;
            e.OptionValue[i] = 10 + i;
        }

        return e;
    }

    /// <summary>
    /// Expects the row and its label to exist; a grid built without them fails here with an
    /// exception.
    /// </summary>
    private static string Desc(Transform grid, int n) => grid.GetChild(n).Find("lb_desc")!.SceneObject.GetComponent<Label>()!.Text;

    private static bool Shown(Transform grid, int n, string mark) => grid.GetChild(n).Find(mark)!.SceneObject.ActiveSelf;

    [Fact]
    public void A_piece_fills_unique_rows_then_ordinary_rows()
    {
        var grid = Grid(5);
        Gd.SetUI_StatOption_CheckOptionType(grid, Piece());
        // Unique slot 3 lands in row 1 with its 63, directly after slot 0, and the ordinary
        // options follow in slot order.
        Assert.Equal(["[3AE7FFFF]+60[-]", "[3AE7FFFF]+63[-]", "[FFFFFFFF]+10[-]", "[FFFFFFFF]+11[-]", "[FFFFFFFF]+12[-]"], Enumerable.Range(0, 5).Select(n => Desc(grid, n)));
        Assert.True(Shown(grid, 0, "Unique"));
        Assert.False(Shown(grid, 2, "Lock"));
    }

    [Fact]
    public void A_grid_of_three_rows_shows_the_first_three()
    {
        // Five options meet three rows: the last two are dropped and no missing row is asked for.
        var grid = Grid(3);
        Gd.SetUI_StatOption_CheckOptionType(grid, Piece());
        Assert.Equal(["[3AE7FFFF]+60[-]", "[3AE7FFFF]+63[-]", "[FFFFFFFF]+10[-]"], Enumerable.Range(0, 3).Select(n => Desc(grid, n)));
    }

    [Fact]
    public void A_rune_slot_is_locked_even_without_a_reforge_target()
    {
        var piece = Piece();
        // With the unique options gone, row and ordinary slot have the same number, so the lock in
        // row 1 belongs to slot 1.
        Array.Fill(piece.UniqueOptionIdx, -1);
        piece.OptionIdx[1] = 35;
        var grid = Grid(3);
        Gd.SetUI_StatOption_CheckOptionType(grid, piece);
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(n => Shown(grid, n, "Lock")));
    }

    [Fact]
    public void A_reforge_target_locks_every_other_row()
    {
        var piece = Piece();
        Array.Fill(piece.UniqueOptionIdx, -1);
        piece.OptionIdx[3] = 3;
        piece.OptionValue[3] = 13;
        // The target's own row, 2, stays open while 0, 1 and 3 are locked.
        piece.item_reforge_target_index = 2;
        var grid = Grid(4);
        Gd.SetUI_StatOption_CheckOptionType(grid, piece);
        Assert.Equal([true, true, false, true], Enumerable.Range(0, 4).Select(n => Shown(grid, n, "Lock")));
    }

    /// <summary>
    /// Uses the same piece as the coloured rows above, but here the first line is a bare "+60". The
    /// short name comes from the main option's index: 100 gives ATT, 105 gives HP and 7 gives empty
    /// text.
    /// </summary>
    [Fact]
    public void Unique_details_are_uncoloured_and_short_names_follow_the_main_option()
    {
        var table = Grid(2);
        Gd.SetUI_EquipUniqueOptionDetails(table, Piece());
        Assert.Equal("+60", Desc(table, 0));
        Assert.Equal("ATT", GameData.GetUIStatTypeName_short(new EquipData { nMain_option_index = 100 }));
        Assert.Equal("HP", GameData.GetUIStatTypeName_short(new EquipData { nMain_option_index = 105 }));
        Assert.Equal(string.Empty, GameData.GetUIStatTypeName_short(new EquipData { nMain_option_index = 7 }));
    }

    /// <summary>
    /// Stands in for a set row and records each call, so a test can see which rows were filled,
    /// which were skipped and with what.
    /// </summary>
    private sealed class SetRow : Component, IEquipSetSlot
    {
        public readonly List<(bool Active, int Row, string Value, string? Max)> Calls = new();

        /// <summary>
        /// Reads only the first option of its row. Without a table of upper values the last entry
        /// is null, which is how a call without a range is recognised.
        /// </summary>
        public void SetData(bool active, int row, int[,] types, string[,] values, string[,]? max) =>
            Calls.Add((active, row, values[row, 0], max?[row, 0]));
    }

    [Fact]
    public void Set_rows_light_up_to_the_active_count()
    {
        var set = new EquipSetDB { EquipSetId = "S1" };
        for (int r = 0; r < 5; r++)
        {
            // Rows 3 and 4 are unusable for different reasons, one for its "~" value and the other
            // for its missing option, and both must be hidden.
            set.set_option_type[r, 0] = r == 4 ? -1 : 3;
            set.set_option_value[r, 0] = r == 3 ? "~" : "v" + r;
            set.set_option_value_min[r, 0] = "lo" + r;
            set.set_option_value_max[r, 0] = "hi" + r;
        }

        Gd.dicEuipSetDB.Add("S1", set);
        var panel = new SceneObject("panel").Transform;
        var rows = Enumerable.Range(0, 5).Select(i => new SceneObject("r" + i, panel).AddComponent<SetRow>()).ToArray();
        Gd.SetUI_EquipSetStat(panel, null, "S1", 2, withRange: false);
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal([(true, 0, "v0", (string?)null)], rows[0].Calls);
        // With two active pieces row 2 is filled as well, but marked inactive.
        Assert.Equal((false, 2, "v2", (string?)null), rows[2].Calls.Single());
        Assert.Empty(rows[3].Calls); // "~" value
        Assert.Empty(rows[4].Calls); // no option
        Assert.False(rows[3].SceneObject.ActiveSelf);

        // With a range the value comes from the table of lower bounds instead of the plain one,
        // and allActive lights the rows without a count.
        Gd.SetUISetStat("S1", panel, null, allActive: true, withRange: true, useWornCount: false, isPvp: false);
        // The first call has already left an entry in this row, so only the latest one is
        // compared.
        Assert.Equal((true, 1, "lo1", "hi1"), rows[1].Calls.Last());
        // Both the "~" id and an id without a row hide the whole panel.
        Gd.SetUISetStat("~", panel, null, true, true, false, false);
        Assert.False(panel.SceneObject.ActiveSelf);
        Gd.SetUI_EquipSetStat(panel, null, "nope", 2, false);
        Assert.False(panel.SceneObject.ActiveSelf);
    }
}
