/*
 * Calls Program.Run with argument lists and string writers, then checks the exit code, both
 * streams and the files on disk. Run passes its arguments to RunChecked, first adding --no-check
 * when they have the shape of a full import or verify command. Most scenarios start with
 * CopyFixtures, which gathers the sheets into one folder, import them into a Data folder beside
 * it, and then verify, decode or damage the result. Usage tests stop earlier, at the parsing of
 * the arguments.
 */
using Game.Data.Format;
using Game.Data.Tables;
using TableImporter;

namespace Game.Tests.Tools;

/// <summary>The importer's command line run in-process on the fixture sheets, then verify on what it wrote.</summary>
public sealed class TableImporterCommandLineTests
{
    // Every fixture folder holds the sheets of its own tables; together they make a complete input
    // for the file format, not a consistent world, so these runs leave the cross-reference check out.
    private static readonly string s_fixtures = Path.Combine(AppContext.BaseDirectory, "Tools", "fixtures");

    /// <summary>
    /// The import pattern needs --in before --out, each with a value, and allows anything after
    /// them; the verify pattern needs exactly one folder. Other lists go through unchanged, so an
    /// import written with --out first would run with the check on.
    /// </summary>
    private static (int Exit, string Output, string Error) Run(params string[] args) => 
        RunChecked(args is ["import", "--in", _, "--out", _, ..] or ["verify", _] ? [.. args, "--no-check"] : args);

    /// <summary>
    /// Adds nothing to the arguments, so the cross-reference check takes part unless the caller
    /// passes --no-check. Each call has its own writers, so the returned texts hold the output of
    /// that run alone.
    /// </summary>
    internal static (int Exit, string Output, string Error) RunChecked(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int exit = Program.Run(args, output, error);
        return (exit, output.ToString(), error.ToString());
    }

    /// <summary>
    /// Trimming removes the carriage return left by Windows line ends, and dropping empty entries
    /// removes the piece after the last line break. The length of the result can then be compared
    /// with a number of tables.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    internal static string CopyFixtures(TempFolder folder)
    {
        string input = folder.Folder("sheets");
        foreach (string sheet in Directory.GetFiles(s_fixtures, "*.json", SearchOption.AllDirectories))
        {
            // Sheets from nested folders land in one flat folder under their bare file names.
            // File.Copy throws when the target exists, so a fixture name must be unique across all
            // the fixture folders.
            File.Copy(sheet, Path.Combine(input, Path.GetFileName(sheet)));
        }

        return input;
    }

    [Theory]
    [InlineData(false, "enciphered")]
    [InlineData(true, "plain")]
    public void Import_writes_every_table_and_verify_reads_them_all_back(bool plain, string form)
    {
        using var folder = new TempFolder();
        string input = CopyFixtures(folder);
        // The path is only put together here; the importer has to create the folder itself.
        string output = Path.Combine(folder.Path, "Data");
        string[] args = plain ? ["import", "--in", input, "--out", output, "--plain"] : ["import", "--in", input, "--out", output];

        var import = Run(args);

        // Counting the copied sheets means that a new fixture table does not need a new number
        // here.
        int tables = Directory.GetFiles(input, "*.json").Length;
        Assert.Equal(Program.Ok, import.Exit);
        // The fixtures hold deliberate repeated rows, whose notices go to the error stream.
        var imported = Lines(import.Output);
        // Import prints one line for each table and then a closing summary, hence the extra line
        // and the checks on the last entry.
        Assert.Equal(tables + 1, imported.Length);
        Assert.Contains("NationDB dict 2 rows", imported);
        Assert.Contains("HeroLevelData dict 3 rows", imported);
        Assert.Contains("CustomMotionDB list 2 rows", imported);
        Assert.StartsWith($"Imported {tables} tables (", imported[^1], StringComparison.Ordinal);
        Assert.EndsWith($" rows, {form}) into {output}.", imported[^1], StringComparison.Ordinal);

        var verify = Run("verify", output);

        // Verify is given only the folder and has to tell enciphered files from plain ones itself.
        // Its error stream must be empty here, unlike that of the import.
        Assert.Equal((Program.Ok, ""), (verify.Exit, verify.Error));
        var verified = Lines(verify.Output);
        Assert.Equal(tables, verified.Length);
        Assert.Contains($"CustomMotionDB list 2 {form}", verified);
        Assert.Contains($"HeroLevelData dict 3 {form}", verified);
        Assert.Contains($"NationDB dict 2 {form}", verified);
    }

    [Fact]
    public void The_written_tables_hold_the_sheets_cells_as_the_game_reads_them()
    {
        using var folder = new TempFolder();
        string output = Path.Combine(folder.Path, "Data");
        Assert.Equal(Program.Ok, Run("import", "--in", CopyFixtures(folder), "--out", output).Exit);
        // The cipher is built from the client's default settings and not taken from the import
        // run, so these reads succeed only if importer and game agree on it.
        var cipher = TableCipher.FromSettings(Game.Startup.ClientSettings.LoadDefault());

        var levels = TableFile.ReadDictionary<int, HeroLevelDB>(File.ReadAllBytes(Path.Combine(output, "HeroLevelData.bytes")), "HeroLevelData.bytes", cipher);
        var nations = TableFile.ReadDictionary<string, NationDB>(File.ReadAllBytes(Path.Combine(output, "NationDB.bytes")), "NationDB.bytes", cipher);
        var motions = TableFile.ReadList<CustomMotionDB>(File.ReadAllBytes(Path.Combine(output, "CustomMotionDB.bytes")), "CustomMotionDB.bytes", cipher);

        // The last value is above int.MaxValue, 2,147,483,647, so it survives only if hero_exp
        // stays a long from sheet to table.
        Assert.Equal([(1, 0L), (2, 120L), (3, 5_000_000_000L)], levels.Values.Select(l => (l.hero_level, l.hero_exp)));
        Assert.Equal(["kingdom_01", "12"], nations.Keys);
        Assert.Equal(("왕국", 1), (nations["kingdom_01"].nation_name, nations["kingdom_01"].activated));
        Assert.Equal("~", nations["12"].nation_name);
        Assert.Equal([(0, "idle_sword", "idle"), (2, "move_bow", "move")], motions.Select(m => (m.heroClass, m.clip_name, m.clip_type)));
    }

    [Theory]
    [InlineData("HeroLevelData", """[{"hero_level": 1, "hero_exp": 1}, {"hero_level": "two", "hero_exp": 2}]""", "HeroLevelData, row 2, column \"hero_level\": \"two\" is not a whole number")]
    [InlineData("HeroLevelData", """[{"hero_level": 1.5, "hero_exp": 1}]""", "HeroLevelData, row 1, column \"hero_level\": \"1.5\" is not a whole number")]
    [InlineData("HeroLevelData", """[{"hero_level": 1}]""", "HeroLevelData, row 1, column \"hero_exp\": the row has no such column")]
    [InlineData("NationDB", """[{"nation_id": "a", "nation_name": null, "activated": 1}]""", "NationDB, row 1, column \"nation_name\": the cell is null")]
    [InlineData("NationDB", """[{"nation_id": "a", "nation_name": "", "activated": 1}, {"nation_id": "a", "nation_name": "", "activated": 0}]""", "NationDB, row 2, column \"nation_id\": the key a is already used by row 1")]
    [InlineData("CustomMotionDB", """{"hero_class": 1}""", "CustomMotionDB: ")]
    public void A_bad_cell_stops_the_run_naming_table_row_and_column_and_leaves_the_output_untouched(string table, string sheet, string message)
    {
        using var folder = new TempFolder();
        string input = CopyFixtures(folder);
        string output = Path.Combine(folder.Path, "Data");
        Assert.Equal(Program.Ok, Run("import", "--in", input, "--out", output).Exit);
        var before = TempFolder.Contents(output);
        File.WriteAllText(Path.Combine(input, table + ".json"), sheet);

        // The first import was enciphered and this one asks for plain output. Even a table whose
        // sheet did not change would get different bytes, so a single file written before the
        // failure shows up in the comparison.
        var run = Run("import", "--in", input, "--out", output, "--plain");

        Assert.Equal(Program.Failed, run.Exit);
        Assert.Contains("error: " + message, run.Error, StringComparison.Ordinal);
        Assert.Equal(before, TempFolder.Contents(output));
    }

    [Fact]
    public void Verify_names_each_file_that_does_not_read_and_fails()
    {
        using var folder = new TempFolder();
        string output = Path.Combine(folder.Path, "Data");
        Assert.Equal(Program.Ok, Run("import", "--in", CopyFixtures(folder), "--out", output, "--plain").Exit);
        string nations = Path.Combine(output, "NationDB.bytes");
        // Cutting off the last five bytes leaves a table that ends too early.
        File.WriteAllBytes(nations, File.ReadAllBytes(nations)[..^5]);
        // The bytes of this copy are a readable table; it must fail because of the name Unknown.
        File.Copy(Path.Combine(output, "HeroLevelData.bytes"), Path.Combine(output, "Unknown.bytes"));

        // Counted after the copy, so the total includes both bad files. Verify must go on past a
        // failure and still list the other files - 2 tables.
        int files = Directory.GetFiles(output, "*.bytes").Length;
        var verify = Run("verify", output);

        Assert.Equal(Program.Failed, verify.Exit);
        var verified = Lines(verify.Output);
        Assert.Equal(files - 2, verified.Length);
        Assert.Contains("HeroLevelData dict 3 plain", verified);
        // The space after the name keeps a table whose longer name merely starts with NationDB
        // from matching.
        Assert.DoesNotContain(verified, line => line.StartsWith("NationDB ", StringComparison.Ordinal));
        Assert.Contains("error: NationDB does not read: NationDB.bytes: ", verify.Error, StringComparison.Ordinal);
        Assert.Contains("error: Unknown does not read: ", verify.Error, StringComparison.Ordinal);
        Assert.Contains($"2 of {files} table files failed to read.", verify.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void Verify_of_a_folder_without_tables_fails()
    {
        using var folder = new TempFolder();

        // These command lines are well formed, so a folder that is empty or absent gives Failed
        // and not Usage.
        Assert.Equal(Program.Failed, Run("verify", folder.Path).Exit);
        Assert.Equal(Program.Failed, Run("verify", Path.Combine(folder.Path, "absent")).Exit);
        Assert.Equal(Program.Failed, Run("import", "--in", Path.Combine(folder.Path, "absent"), "--out", folder.Path).Exit);
    }

    [Theory]
    [InlineData]
    [InlineData("import")]
    [InlineData("import", "--in", "a")]
    [InlineData("import", "--in", "a", "--out")]
    [InlineData("import", "--in", "a", "--in", "b", "--out", "c")]
    [InlineData("import", "--in", "a", "--out", "b", "--fast")]
    [InlineData("verify")]
    [InlineData("verify", "a", "b")]
    [InlineData("convert", "a")]
    public void A_wrong_command_line_shows_the_usage(params string[] args)
    {
        // Of these cases only the one with --fast fits the pattern in Run and gains --no-check;
        // the rest reach the program as written. A repeated --in is refused even though both have
        // a value.
        var run = Run(args);

        Assert.Equal(Program.Usage, run.Exit);
        Assert.Contains("TableImporter import --in DIR --out DIR [--plain]", run.Error, StringComparison.Ordinal);
    }
}
