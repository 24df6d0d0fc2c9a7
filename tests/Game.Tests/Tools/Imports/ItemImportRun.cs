using Engine.Diagnostics;
using Game.Data.Format;
using Game.Tools;

namespace Game.Tests.Tools.Imports;

/// <summary>
/// One import run of some item and equipment tables over the sheets of fixtures/items, into a
/// folder of its own, with the log lines it wrote; the tables are then read back as the game would.
/// </summary>
internal sealed class ItemImportRun : IDisposable
{
    private static readonly string s_sheets = Path.Combine(AppContext.BaseDirectory, "Tools", "fixtures", "items");
    private static readonly TableCipher s_cipher = new("Items12345Items6", new byte[15]);

    private readonly TempFolder _output = new();

    public ItemImportRun(params string[] tables)
    {
        var imports = tables.Select(t => TableImports.Find(t) ?? throw new ArgumentException($"No import for {t}.")).ToList();
        var previousSink = Log.SetSink((level, message) => LogLines.Add($"{level}: {message}"));
        try
        {
            // Only these tables' sheets are read; the other fixtures are ignored.
            new TableImportDriver(imports).Run(s_sheets, _output.Path, s_cipher);
        }
        finally
        {
            Log.SetSink(previousSink);
        }
    }

    public List<string> LogLines { get; } = [];

    public OrderedDictionary<TKey, TValue> Dictionary<TKey, TValue>(string table)
        where TKey : notnull =>
        TableFile.ReadDictionary<TKey, TValue>(File.ReadAllBytes(_output.File(table + TableImportDriver.TableExtension)), table, s_cipher);

    /// <summary>Imports one sheet given as JSON text and returns the error that stops the run.</summary>
    public static TableImportException Failure(string table, string json) =>
        Assert.Throws<TableImportException>(() => TableImports.Find(table)!.Import(Sheet.Parse(json, table, table + ".json"), null));

    public void Dispose() => _output.Dispose();
}
