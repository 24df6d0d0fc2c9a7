/*
 * Turns a command line into one of three jobs on game table files (import, bundle or verify) and
 * reports the outcome as text lines and an exit code. Main only hands the console streams to Run,
 * which picks the job by matching the argument array against patterns. Each job leaves the real
 * work to the driver, bundler or verifier classes and turns the failures it expects into error
 * lines and Failed; other exceptions reach the caller. Import and Bundle share TakeFolder for
 * their folder options, and both forms of verify end in CheckReferences unless the check is
 * switched off.
 */
using Engine.Diagnostics;
using Game.Startup;
using Game.Data.Format;
using Game.Tools;

namespace TableImporter;

/// <summary>
/// The table importer's command line. Scripts rely on its shape:
/// <code>
/// import --in DIR --out DIR [--plain] [--no-check]
///                                       sheets DIR/&lt;name&gt;.json -> DIR/&lt;name&gt;.bytes, enciphered unless --plain;
///                                       the cross-references are checked first (unless --no-check)
/// bundle --in DIR --out DIR --version N a folder of table files (every table of the game) -> the patch server's folder
///                                       DIR/N/P/&lt;table&gt; and the manifest DIR/N/P/P, for P Android and iOS
/// verify DIR [--no-check]               a folder of table files: reads every DIR/*.bytes back ("NAME KIND ROWS FORM"
///                                       per file); a folder of sheets: converts them in memory; then checks every
///                                       cross-reference, naming table, row and field of each broken one, and warns of
///                                       wave entries without a template, boss entries without a true boss and
///                                       entries with more than one
/// </code>
/// Exit codes: 0 done, 1 the data or a file failed, 2 the command line is wrong.
/// </summary>
public static class Program
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int Usage = 2;

    /// <summary>
    /// Printed to the output stream on request and to the error stream after a wrong command line.
    /// Nothing derives it from the parsing, so a new or changed option has to be entered here as
    /// well.
    /// </summary>
    private const string UsageText =
        "usage:\n" +
        "  TableImporter import --in DIR --out DIR [--plain] [--no-check]\n" +
        "  TableImporter bundle --in DIR --out DIR --version N\n" +
        "  TableImporter verify DIR [--no-check]";

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>The whole program, writing to the given streams; what tests call.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(args);
        // The sink is shared through the static Log, so the previous one is kept and put back in
        // the finally block, even when a job throws. Until then log messages go to this run's
        // error stream, with the level in lower case in front.
        var previousSink = Log.SetSink((level, message) => error.WriteLine($"{level.ToString().ToLowerInvariant()}: {message}"));
        try
        {
            // import and bundle match with any tail, which their own parsers judge. verify is
            // matched whole, so --no-check counts only after the folder: "verify --no-check DIR"
            // fits no pattern and ends as a usage error. The dash guard keeps a lone option from
            // being taken for a folder.
            return args switch
            {
                ["import", .. var rest] => Import(rest, output, error),
                ["bundle", .. var rest] => Bundle(rest, output, error),
                ["verify", var folder] when !folder.StartsWith('-') => Verify(folder, check: true, output, error),
                ["verify", var folder, "--no-check"] when !folder.StartsWith('-') => Verify(folder, check: false, output, error),
                ["--help" or "-h"] => Help(output),
                _ => UsageError(error, args.Length == 0 ? "no command given" : $"unknown command line: {string.Join(' ', args)}"),
            };
        }
        finally
        {
            Log.SetSink(previousSink);
        }
    }

    private static int Import(string[] args, TextWriter output, TextWriter error)
    {
        string? input = null;
        string? outputFolder = null;
        bool plain = false;
        bool check = true;
        // Each option is accepted once. The guards stop matching after the first use, so a second
        // --plain, or a second --in that TakeFolder declines, falls to the default case and is
        // reported as unexpected.
        for (int i = 0; i < args.Length; i++)
        {
            if (TakeFolder(args, ref i, ref input, ref outputFolder))
            {
                continue;
            }

            switch (args[i])
            {
                case "--plain" when !plain:
                    plain = true;
                    break;
                case "--no-check" when check:
                    check = false;
                    break;
                default:
                    return UsageError(error, $"unexpected argument \"{args[i]}\"");
            }
        }

        if (input is null || outputFolder is null)
        {
            return UsageError(error, "import needs both --in DIR and --out DIR");
        }

        try
        {
            // A null cipher stands for plain output. With --plain the settings are not loaded
            // here; otherwise a failure to load them ends in the SettingsException handler below,
            // before the driver has run.
            var cipher = plain ? null : TableCipher.FromSettings(ClientSettings.LoadDefault());
            var summary = new TableImportDriver().Run(input, outputFolder, cipher, table => output.WriteLine($"{table.Name} {KindText(table.Kind)} {table.Rows} rows"), check);
            foreach (string sheet in summary.UnknownSheets)
            {
                output.WriteLine($"skipped {sheet}{TableImportDriver.SheetExtension}: no table of this name");
            }

            output.WriteLine($"Imported {summary.Tables.Count} tables ({summary.Rows} rows, {FormText(summary.Enciphered)}) into {Path.GetFullPath(outputFolder)}.");
            return Ok;
        }
        catch (TableReferenceException ex)
        {
            // This exception carries a list, so every broken reference gets its own line instead
            // of one message for all.
            WriteBroken(ex.Broken, error);
            error.WriteLine("No table file was changed.");
            return Failed;
        }
        catch (Exception ex) when (ex is TableImportException or SettingsException)
        {
            error.WriteLine($"error: {ex.Message}");
            error.WriteLine("No table file was changed.");
            return Failed;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Unlike the two handlers above, this one does not say that no table file was changed,
            // because a file error can also strike while files are being written.
            error.WriteLine($"error: {ex.Message}");
            return Failed;
        }
    }

    private static int Bundle(string[] args, TextWriter output, TextWriter error)
    {
        string? input = null;
        string? outputFolder = null;
        // Null means not given yet, which keeps 0 usable as a version and lets the guard below
        // refuse a second --version.
        int? version = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (TakeFolder(args, ref i, ref input, ref outputFolder))
            {
                continue;
            }

            switch (args[i])
            {
                case "--version" when version is null && i + 1 < args.Length:
                    // NumberStyles.None admits digits only: "12" and "007" pass, while "-1", "+1",
                    // " 1" and anything above 2147483647 are refused. The increment has already
                    // moved i to the value, so the message quotes the value and not the option.
                    if (!int.TryParse(args[++i], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int number))
                    {
                        return UsageError(error, $"--version takes a whole number from 0, not \"{args[i]}\"");
                    }

                    version = number;
                    break;
                default:
                    return UsageError(error, $"unexpected argument \"{args[i]}\"");
            }
        }

        if (input is null || outputFolder is null || version is null)
        {
            return UsageError(error, "bundle needs --in DIR, --out DIR and --version N");
        }

        try
        {
            // The cipher is passed as a function, so the settings are loaded only if Pack calls
            // it; a SettingsException from that call is caught below.
            var summary = PatchBundler.Pack(input, outputFolder, version.Value, () => TableCipher.FromSettings(ClientSettings.LoadDefault()));
            // Problems arrive in the summary and not as an exception, so all of them are listed
            // before the run fails.
            foreach (string problem in summary.Problems)
            {
                error.WriteLine($"error: {problem}");
            }

            if (summary.Problems.Count > 0)
            {
                error.WriteLine("No bundle was written.");
                return Failed;
            }

            foreach (string skipped in summary.Skipped)
            {
                output.WriteLine($"skipped {skipped}{TableImportDriver.TableExtension}: no table of the game");
            }

            output.WriteLine($"Packed {summary.Bundles.Count} bundles for {string.Join(" and ", PatchBundler.PlatformFolders)} into {summary.VersionFolder}.");
            return Ok;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or SettingsException)
        {
            error.WriteLine($"error: {ex.Message}");
            return Failed;
        }
    }

    // "--in DIR" and "--out DIR", each once; true when the argument at i was one of them.
    private static bool TakeFolder(string[] args, ref int i, ref string? input, ref string? output)
    {
        // An option in last place has no value. Returning false sends it to the caller's switch,
        // which reports it as an unexpected argument.
        if (i + 1 >= args.Length)
        {
            return false;
        }

        switch (args[i])
        {
            case "--in" when input is null:
                // Leaves i on the value, and the caller's loop increment then steps past it. The
                // value is taken as it stands: in "--in --out x" the input folder becomes "--out"
                // and x is reported as unexpected.
                input = args[++i];
                return true;
            case "--out" when output is null:
                output = args[++i];
                return true;
            default:
                return false;
        }
    }

    private static int Verify(string folder, bool check, TextWriter output, TextWriter error)
    {
        // Table files take precedence: a folder holding both kinds is verified as table files and
        // its sheets are ignored. The existence test comes first because enumerating a missing
        // folder throws.
        bool tableFiles = Directory.Exists(folder) && Directory.EnumerateFiles(folder, "*" + TableImportDriver.TableExtension).Any();
        if (!tableFiles && Directory.Exists(folder) && Directory.EnumerateFiles(folder, "*" + TableImportDriver.SheetExtension).Any())
        {
            return VerifySheets(folder, check, output, error);
        }

        IReadOnlyList<TableCheck> checks;
        try
        {
            checks = TableVerifier.VerifyFolder(folder, () => TableCipher.FromSettings(ClientSettings.LoadDefault()));
        }
        catch (IOException ex)
        {
            error.WriteLine($"error: {ex.Message}");
            return Failed;
        }

        // A folder without table files fails, so a mistyped path cannot pass as a successful
        // verification.
        if (checks.Count == 0)
        {
            error.WriteLine($"error: {Path.GetFullPath(folder)} holds no {TableImportDriver.TableExtension} files.");
            return Failed;
        }

        // A file that does not read is a result with Ok false, so the remaining files are still
        // reported before the count below decides the exit code.
        foreach (var file in checks)
        {
            if (file.Ok)
            {
                output.WriteLine($"{file.Name} {KindText(file.Kind)} {file.Rows} {FormText(file.Enciphered)}");
            }
            else
            {
                error.WriteLine($"error: {file.Name} does not read: {file.Error}");
            }
        }

        int failed = checks.Count(c => !c.Ok);
        if (failed > 0)
        {
            error.WriteLine($"{failed} of {checks.Count} table files failed to read.");
            return Failed;
        }

        // Reached only when every file has read, so the references are not checked against a
        // partly readable set.
        return check ? CheckReferences(TableSet.FromFolder(folder, () => TableCipher.FromSettings(ClientSettings.LoadDefault())), output, error) : Ok;
    }

    /// <summary>A folder of sheets: converted in memory (plain, nothing written), then checked.</summary>
    private static int VerifySheets(string folder, bool check, TextWriter output, TextWriter error)
    {
        List<ImportedTable> tables;
        try
        {
            tables = new TableImportDriver().Convert(folder, cipher: null, table => output.WriteLine($"{table.Name} {KindText(table.Kind)} {table.Rows} sheet"));
        }
        catch (Exception ex) when (ex is TableImportException or IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"error: {ex.Message}");
            return Failed;
        }

        // The sheets were converted without a cipher, so the set is given none either; the two
        // have to agree.
        return check ? CheckReferences(TableSet.FromTables(tables, cipher: null), output, error) : Ok;
    }

    private static int CheckReferences(TableSet tables, TextWriter output, TextWriter error)
    {
        IReadOnlyList<string> broken;
        IReadOnlyList<string> warnings;
        try
        {
            // Both lists are complete before anything is printed, so a table that cannot be read
            // gives one error line and no half-finished report.
            broken = new TableReferences(tables).Check().Broken;
            warnings = Game.Tools.Audits.ZoneEntryCheck.Warnings(tables.Dictionary<string, Game.Data.Tables.WavePresetDB>("WavePresetDB").Values);
        }
        catch (Exception ex) when (ex is TableImportException or TableFormatException or SettingsException or IOException)
        {
            error.WriteLine($"error: the cross-references cannot be checked: {ex.Message}");
            return Failed;
        }

        if (broken.Count > 0)
        {
            WriteBroken(broken, error);
            return Failed;
        }

        output.WriteLine("Every cross-reference resolves.");
        // Warnings go to the error stream but leave the exit code at Ok, so a script has to judge
        // by the code and not by an empty error stream.
        foreach (string warning in warnings)
        {
            error.WriteLine($"warning: {warning}");
        }

        // The coverage lines are information only and do not affect the result.
        foreach (string line in TextCoverage.Of(tables).Report())
        {
            output.WriteLine(line);
        }

        return Ok;
    }

    private static void WriteBroken(IReadOnlyList<string> broken, TextWriter error)
    {
        foreach (string line in broken)
        {
            error.WriteLine($"error: {line}");
        }

        // One entry gives "1 broken reference.", three give "3 broken references."
        error.WriteLine($"{broken.Count} broken reference{(broken.Count == 1 ? "" : "s")}.");
    }

    private static int Help(TextWriter output)
    {
        output.WriteLine(UsageText);
        return Ok;
    }

    /// <summary>
    /// Returns the exit code itself, so a parser can stop with a single return statement.
    /// </summary>
    private static int UsageError(TextWriter error, string problem)
    {
        error.WriteLine($"error: {problem}");
        error.WriteLine(UsageText);
        return Usage;
    }

    /// <summary>
    /// Kinds other than Dictionary print their enum member name in lower case, so renaming a member
    /// changes the lines that scripts read.
    /// </summary>
    private static string KindText(TableKind kind) => kind == TableKind.Dictionary ? "dict" : kind.ToString().ToLowerInvariant();

    private static string FormText(bool enciphered) => enciphered ? "enciphered" : "plain";
}
