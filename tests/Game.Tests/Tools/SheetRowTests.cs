/*
 * Checks how a JSON sheet is split into rows and how a row turns its cells into text, numbers,
 * flags, lists and arrays. Row wraps the given cells in a small sheet and hands back its second
 * row, which the typed readers such as Text, Int and Flag are then called on. The tests about line
 * endings and malformed sheets call Sheet.Parse directly, since they concern the sheet as a whole.
 */
using Game.Tools;

namespace Game.Tests.Tools;

public sealed class SheetRowTests
{
    /// <summary>
    /// Doubled braces are literal ones in an interpolated string, so the cells "c": 1 give [{},
    /// {"c": 1}]. The empty first row puts the wanted row at index 1, which messages call row 2
    /// because they count from 1.
    /// </summary>
    private static SheetRow Row(string cells) => Sheet.Parse($"[{{}}, {{{cells}}}]", "Sample", "Sample.json").Rows[1];

    [Theory]
    [InlineData("\"~\"", "~")]
    [InlineData("12", "12")] // a number in a text column keeps its written form
    [InlineData("-0.50", "-0.50")]
    [InlineData("\"\"", "")]
    [InlineData("\"장비\"", "장비")]
    public void A_text_cell_is_the_string_or_the_number_as_written(string cell, string text)
    {
        Assert.Equal(text, Row($"\"c\": {cell}").Text("c"));
    }

    [Theory]
    [InlineData("1", true, true)]
    [InlineData("\"1\"", true, true)]
    [InlineData("2", false, true)] // true only for 1, unless any value above 0 counts
    [InlineData("0", false, false)]
    [InlineData("-1", false, false)]
    public void A_flag_is_a_whole_number_that_is_true_only_when_it_is_1(string cell, bool flag, bool aboveZero)
    {
        var row = Row($"\"c\": {cell}");

        Assert.Equal((flag, aboveZero), (row.Flag("c"), row.FlagAboveZero("c")));
    }

    [Theory]
    [InlineData("\"a//b/\"", new[] { "a", "b" })]
    [InlineData("\"\"", new string[0])]
    [InlineData("\"~\"", new[] { "~" })]
    public void A_text_list_is_split_at_every_slash_without_empty_pieces(string cell, string[] pieces)
    {
        // Splitting a//b/ at each slash gives a, an empty piece, b and another empty piece, and
        // the two empty ones are left out. By the same rule an empty cell gives an empty array,
        // not an array holding one empty string.
        Assert.Equal(pieces, Row($"\"c\": {cell}").TextList("c"));
    }

    [Fact]
    public void Numbers_parse_with_the_invariant_culture_over_their_whole_range()
    {
        // Quoted and bare numbers are both accepted, and -1.25e2 uses an exponent to give -125.
        // The i and l cells sit on the limits of int and long; one step past the upper limits is
        // refused in the bad-cell test.
        var row = Row("\"i\": \"-2147483648\", \"l\": 9223372036854775807, \"f\": \"-1.25e2\", \"g\": 3");

        Assert.Equal(int.MinValue, row.Int("i"));
        Assert.Equal(long.MaxValue, row.Long("l"));
        Assert.Equal(-125f, row.Float("f"));
        Assert.Equal(3f, row.Float("g"));
    }

    [Theory]
    [InlineData("1.5", "Int", "is not a whole number")]
    [InlineData("\"word\"", "Int", "is not a whole number")]
    [InlineData("2147483648", "Int", "is not a whole number")]
    [InlineData("\"\"", "Int", "is not a whole number")]
    [InlineData("9223372036854775808", "Long", "is not a whole number")]
    [InlineData("\"1,5\"", "Float", "is not a number")] // no thousands separator: never 15
    [InlineData("1e40", "Float", "is not a number")]
    [InlineData("null", "Text", "the cell is null")]
    [InlineData("true", "Text", "not text or a number")]
    [InlineData("[1]", "Int", "not text or a number")]
    public void A_bad_cell_names_table_row_and_column(string cell, string kind, string problem)
    {
        // The row is built outside Assert.Throws, so parsing must accept the bad cell and the
        // error has to come from the typed read.
        var row = Row($"\"c\": {cell}");
        // Attribute arguments cannot hold delegates, so each case names its reader. A kind not
        // listed here falls through to Text.
        Action read = kind switch
        {
            "Int" => () => row.Int("c"),
            "Long" => () => row.Long("c"),
            "Float" => () => row.Float("c"),
            _ => () => row.Text("c"),
        };

        var error = Assert.Throws<TableImportException>(read);
        Assert.StartsWith("Sample, row 2, column \"c\": ", error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        Assert.Equal((2, "c"), (error.Row, error.Column));
    }

    [Fact]
    public void A_missing_column_is_named()
    {
        // Column names are case-sensitive: the row has c, and asking for C fails.
        var error = Assert.Throws<TableImportException>(() => Row("\"c\": 1").Text("C"));

        Assert.Equal("Sample, row 2, column \"C\": the row has no such column", error.Message);
    }

    [Fact]
    public void Numbered_columns_fill_arrays_and_grids_in_entry_order()
    {
        // Numbering starts at 1 in the column names and at 0 in the results. Longs adds an
        // underscore and the number to its prefix, while Texts takes finished names and IntGrid
        // asks a function for each one, so set2_v_1, holding 3, lands at [1, 0].
        var row = Row("\"cost_1\": 5, \"cost_2\": 7, \"param1\": \"a\", \"param2\": \"b\", \"set1_v_1\": 1, \"set1_v_2\": 2, \"set2_v_1\": 3, \"set2_v_2\": 4");

        Assert.Equal([5L, 7L], row.Longs("cost", 2));
        Assert.Equal(["a", "b"], row.Texts(SheetColumns.Format("param{0}", 2)));
        Assert.Equal(new[,] { { 1, 2 }, { 3, 4 } }, row.IntGrid(2, 2, (set, option) => $"set{set}_v_{option}"));
        // Asking for three entries where the row has two fails on the first absent name, so the
        // array is not shortened or padded.
        Assert.Equal("cost_3", Assert.Throws<TableImportException>(() => row.Ints("cost", 3)).Column);
    }

    [Fact]
    public void Line_endings_do_not_change_the_rows()
    {
        string lf = "[\n  { \"a\": 1,\n    \"b\": \"x\" },\n  { \"a\": 2, \"b\": \"y\" }\n]";

        var withLf = Sheet.Parse(lf, "T", "lf");
        var withCrLf = Sheet.Parse(lf.Replace("\n", "\r\n", StringComparison.Ordinal), "T", "crlf");

        Assert.Equal(withLf.Rows.Select(r => r.Text("b")), withCrLf.Rows.Select(r => r.Text("b")));
        Assert.Equal(2, withCrLf.Rows[1].Int("a"));
    }

    [Theory]
    [InlineData("{}", "does not hold a JSON array")]
    [InlineData("[{}, 3]", "row 2: the row is a JSON number, not an object")]
    [InlineData("[{\"a\": 1, \"a\": 2}]", "not valid JSON")]
    [InlineData("[{", "not valid JSON")]
    public void A_sheet_that_is_not_an_array_of_row_objects_stops_the_table(string json, string problem)
    {
        // A column repeated within one row is refused with the same message as text that breaks
        // off early, so neither value of a is picked silently.
        var error = Assert.Throws<TableImportException>(() => Sheet.Parse(json, "T", "T.json"));

        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }
}
