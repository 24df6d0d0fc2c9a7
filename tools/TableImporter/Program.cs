using Engine.Diagnostics;
using Game.Startup;
using Game.Data.Format;
using Game.Tools;

namespace TableImporter;

/// <summary>
/// The table importer's command line. Scripts rely on its shape:
/// <code>
/// import --in DIR --out DIR [--plain]   sheets DIR/&lt;name&gt;.json -> DIR/&lt;name&gt;.bytes, enciphered unless --plain
/// verify DIR                            reads every DIR/*.bytes back: "NAME KIND ROWS FORM" per file
/// </code>
/// Exit codes: 0 done, 1 the data or a file failed, 2 the command line is wrong.
/// </summary>
public static class Program
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int Usage = 2;

    private const string UsageText =
        "usage:\n" +
        "  TableImporter import --in DIR --out DIR [--plain]\n" +
        "  TableImporter verify DIR";

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>The whole program, writing to the given streams; what tests call.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(args);
        var previousSink = Log.SetSink((level, message) => error.WriteLine($"{level.ToString().ToLowerInvariant()}: {message}"));
        try
        {
            return args switch
            {
                ["import", .. var rest] => Import(rest, output, error),
                ["verify", var folder] when !folder.StartsWith('-') => Verify(folder, output, error),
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
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--in" when input is null && i + 1 < args.Length:
                    input = args[++i];
                    break;
                case "--out" when outputFolder is null && i + 1 < args.Length:
                    outputFolder = args[++i];
                    break;
                case "--plain" when !plain:
                    plain = true;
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
            var cipher = plain ? null : TableCipher.FromSettings(ClientSettings.LoadDefault());
            var summary = new TableImportDriver().Run(input, outputFolder, cipher, table => output.WriteLine($"{table.Name} {KindText(table.Kind)} {table.Rows} rows"));
            foreach (string sheet in summary.UnknownSheets)
            {
                output.WriteLine($"skipped {sheet}{TableImportDriver.SheetExtension}: no table of this name");
            }

            output.WriteLine($"Imported {summary.Tables.Count} tables ({summary.Rows} rows, {FormText(summary.Enciphered)}) into {Path.GetFullPath(outputFolder)}.");
            return Ok;
        }
        catch (Exception ex) when (ex is TableImportException or SettingsException)
        {
            error.WriteLine($"error: {ex.Message}");
            error.WriteLine("No table file was changed.");
            return Failed;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"error: {ex.Message}");
            return Failed;
        }
    }

    private static int Verify(string folder, TextWriter output, TextWriter error)
    {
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

        if (checks.Count == 0)
        {
            error.WriteLine($"error: {Path.GetFullPath(folder)} holds no {TableImportDriver.TableExtension} files.");
            return Failed;
        }

        foreach (var check in checks)
        {
            if (check.Ok)
            {
                output.WriteLine($"{check.Name} {KindText(check.Kind)} {check.Rows} {FormText(check.Enciphered)}");
            }
            else
            {
                error.WriteLine($"error: {check.Name} does not read: {check.Error}");
            }
        }

        int failed = checks.Count(c => !c.Ok);
        if (failed > 0)
        {
            error.WriteLine($"{failed} of {checks.Count} table files failed to read.");
            return Failed;
        }

        return Ok;
    }

    private static int Help(TextWriter output)
    {
        output.WriteLine(UsageText);
        return Ok;
    }

    private static int UsageError(TextWriter error, string problem)
    {
        error.WriteLine($"error: {problem}");
        error.WriteLine(UsageText);
        return Usage;
    }

    private static string KindText(TableKind kind) => kind == TableKind.Dictionary ? "dict" : kind.ToString().ToLowerInvariant();

    private static string FormText(bool enciphered) => enciphered ? "enciphered" : "plain";
}
