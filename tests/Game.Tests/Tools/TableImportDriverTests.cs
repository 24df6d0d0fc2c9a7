/*
 * Runs TableImportDriver on small JSON sheets in temporary folders and checks the tables it
 * writes, the rows it drops and the errors that stop it. Sheet writes an input file, Run turns the
 * folder into .bytes files, and the Read method of the same import loads a table back for
 * comparison. The two private imports cover two policies: WordsImport keeps the first row of a
 * repeated key, and UnitsImport drops marked rows and refuses a repeated key. The last test looks
 * at the game's own list of imports instead.
 */
using Engine.Diagnostics;
using Game.Data.Format;
using Game.Tools;

namespace Game.Tests.Tools;

public sealed class TableImportDriverTests
{
    private static readonly TableCipher s_cipher = new("Test1234Test5678", new byte[15]);

    /// <summary>
    /// The file name must match the name an import passes to its base class, so Words is read from
    /// Words.json. Writing again replaces the file, which lets a test change a sheet between two
    /// runs.
    /// </summary>
    private static void Sheet(TempFolder folder, string name, string json) => File.WriteAllText(Path.Combine(folder.Path, name + ".json"), json);

    [Fact]
    public void A_checked_table_keeps_the_first_row_of_a_key_and_reports_the_others()
    {
        using var input = new TempFolder();
        using var output = new TempFolder();
        Sheet(input, "Words", """[{"id": "a", "text": "first"}, {"id": "b", "text": "x"}, {"id": "a", "text": "second"}]""");
        var warnings = new List<string>();
        // The sink is set by a static call and outlives the test, so the previous one is put back
        // in a finally block. Without that, a run that throws would leave later log messages going
        // to this list.
        var previousSink = Log.SetSink((level, message) => warnings.Add($"{level}: {message}"));
        ImportSummary summary;
        try
        {
            summary = new TableImportDriver([new WordsImport()]).Run(input.Path, output.Path, s_cipher);
        }
        finally
        {
            Log.SetSink(previousSink);
        }

        // Reading needs the same cipher that was passed to Run; the tests that import with null
        // also read with null.
        var words = new WordsImport().Read(File.ReadAllBytes(output.File("Words.bytes")), "Words.bytes", s_cipher);
        Assert.Equal(["a", "b"], words.Keys);
        Assert.Equal("first", words["a"]);
        // The summary counts the rows kept, not the rows read: three in the sheet, less the
        // repeated a, gives 2.
        Assert.Equal(2, summary.Rows);
        Assert.Equal(["Warning: Words, row 3: the key a is already present; the row is dropped."], warnings);
    }

    [Fact]
    public void A_dropped_row_takes_no_key_but_its_bad_cells_still_stop_the_run()
    {
        using var input = new TempFolder();
        using var output = new TempFolder();
        // The first u is marked deleted and must not claim its key, or the second u would count as
        // a repeat and stop the run.
        Sheet(input, "Units", """[{"id": "u", "deleted": 1}, {"id": "u", "deleted": 0}, {"id": "v", "deleted": 0}]""");

        new TableImportDriver([new UnitsImport()]).Run(input.Path, output.Path, null);
        Assert.Equal(["u", "v"], new UnitsImport().Read(File.ReadAllBytes(output.File("Units.bytes")), "Units.bytes", null).Keys);

        // ReadRow converts the deleted cell before Keep can drop the row, so a cell that is not a
        // whole number stops the run even in a row that might have been dropped.
        Sheet(input, "Units", """[{"id": "u", "deleted": "yes"}]""");
        var error = Assert.Throws<TableImportException>(() => new TableImportDriver([new UnitsImport()]).Run(input.Path, output.Path, null));
        Assert.Equal(("Units", 1, "deleted"), (error.Table, error.Row, error.Column));
    }

    [Fact]
    public void An_empty_sheet_rewrites_its_table_as_empty()
    {
        using var input = new TempFolder();
        using var output = new TempFolder();
        var driver = new TableImportDriver([new WordsImport()]);
        // The first run leaves a table with one row on disk. If an empty sheet were merely
        // skipped, the final read would still find the key a.
        Sheet(input, "Words", """[{"id": "a", "text": "x"}]""");
        driver.Run(input.Path, output.Path, null);

        Sheet(input, "Words", "[]");
        driver.Run(input.Path, output.Path, null);

        Assert.Empty(new WordsImport().Read(File.ReadAllBytes(output.File("Words.bytes")), "Words.bytes", null));
    }

    [Fact]
    public void A_failing_table_leaves_every_output_file_as_it_was()
    {
        using var input = new TempFolder();
        using var output = new TempFolder();
        var driver = new TableImportDriver([new WordsImport(), new UnitsImport()]);
        Sheet(input, "Words", """[{"id": "a", "text": "x"}]""");
        Sheet(input, "Units", """[{"id": "u", "deleted": 0}]""");
        driver.Run(input.Path, output.Path, null);
        var before = TempFolder.Contents(output.Path);

        // The changed Words sheet is valid and only Units fails, on its repeated key. A driver
        // that wrote each table as soon as it was read could leave a new Words.bytes beside an old
        // Units.bytes, which the comparison with the earlier contents would show.
        Sheet(input, "Words", """[{"id": "b", "text": "changed"}]""");
        Sheet(input, "Units", """[{"id": "u", "deleted": 0}, {"id": "u", "deleted": 0}]""");
        var error = Assert.Throws<TableImportException>(() => driver.Run(input.Path, output.Path, null));

        Assert.Equal("Units, row 2, column \"id\": the key u is already used by row 1", error.Message);
        Assert.Equal(before, TempFolder.Contents(output.Path));
    }

    [Fact]
    public void A_missing_sheet_stops_the_run_and_sheets_of_no_table_are_reported()
    {
        using var input = new TempFolder();
        using var output = new TempFolder();
        Sheet(input, "Notes", "[]");

        // The absent Words.json is an error that names the full path. The Notes sheet, which
        // belongs to no import in the list, does not stop the second run and only appears in
        // UnknownSheets.
        var error = Assert.Throws<TableImportException>(() => new TableImportDriver([new WordsImport()]).Run(input.Path, output.Path, null));
        Assert.Contains(input.File("Words.json"), error.Message, StringComparison.Ordinal);

        Sheet(input, "Words", "[]");
        Assert.Equal(["Notes"], new TableImportDriver([new WordsImport()]).Run(input.Path, output.Path, null).UnknownSheets);
    }

    [Fact]
    public void The_game_finds_its_imports_in_run_order()
    {
        var names = TableImports.All.Select(i => i.Name).ToList();

        Assert.Contains("HeroLevelData", names);
        // OrderBy is a stable sort, so the two sequences differ only if some import stands ahead
        // of one with a lower index.
        Assert.Equal(names.OrderBy(TableImportOrder.IndexOf), names);
        // Repeated names count once here, so adding a table name to the order means raising this
        // number too.
        Assert.Equal(81, TableImportOrder.Names.Distinct().Count());
    }

    private sealed class WordsImport : DictionaryTableImport<string, string>
    {
        public WordsImport()
            : base("Words")
        {
        }

        protected override string KeyColumn => "id";

        protected override DuplicateKeys Duplicates => DuplicateKeys.KeepFirst;

        protected override string ReadRow(SheetRow row)
        {
            // The value is discarded; the read is there so that a missing or bad id fails before
            // the text cell is looked at.
            row.Text("id");
            return row.Text("text");
        }

        /// <summary>
        /// The record holds only the text, so the key has to be taken from the row again.
        /// </summary>
        protected override string KeyOf(SheetRow row, string record) => row.Text("id");
    }

    // Rows marked deleted are read, then dropped; a second kept row of an id stops the run.
    private sealed class UnitsImport : DictionaryTableImport<string, string>
    {
        public UnitsImport()
            : base("Units")
        {
        }

        protected override string KeyColumn => "id";

        /// <summary>
        /// A row marked deleted becomes an empty record, which Keep turns down. An empty id in an
        /// unmarked row gives the same record and is dropped as well.
        /// </summary>
        protected override string ReadRow(SheetRow row)
        {
            string id = row.Text("id");
            return row.Flag("deleted") ? "" : id;
        }

        /// <summary>
        /// The record is the id itself and serves as the key. This import leaves the duplicate
        /// policy at its default, under which a repeated key stops the run.
        /// </summary>
        protected override string KeyOf(SheetRow row, string record) => record;

        protected override bool Keep(string record) => record.Length > 0;
    }
}
