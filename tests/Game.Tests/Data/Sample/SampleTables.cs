using System.Reflection;
using Engine.Diagnostics;
using Game.Startup;
using Game.Data.Format;
using Game.Tools;

namespace Game.Tests.Data.Sample;

/// <summary>
/// The sample sheets of data/ imported once into a folder of their own, enciphered as the game reads
/// them, and every table read back; shared by the data checks.
/// </summary>
public sealed class SampleTables : IDisposable
{
    private readonly TempFolder _output = new();

    public SampleTables()
    {
        Sheets = typeof(SampleTables).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "GameDataSheets").Value!;
        Cipher = TableCipher.FromSettings(ClientSettings.LoadDefault());

        var logged = new List<string>();
        var previousSink = Log.SetSink((level, message) => logged.Add($"{level}: {message}"));
        try
        {
            Summary = new TableImportDriver().Run(Sheets, _output.Path, Cipher);
        }
        finally
        {
            Log.SetSink(previousSink);
        }

        ImportLog = logged;
    }

    public string Sheets { get; }

    public string Folder => _output.Path;

    public TableCipher Cipher { get; }

    public ImportSummary Summary { get; }

    /// <summary>What the import wrote to the log: duplicate keys and other designer mistakes.</summary>
    public IReadOnlyList<string> ImportLog { get; }

    /// <summary>The imported tables, as the data check reads them.</summary>
    public TableSet Set => TableSet.FromFolder(Folder, () => Cipher);

    public OrderedDictionary<TKey, TValue> Dictionary<TKey, TValue>(string table)
        where TKey : notnull
        => Set.Dictionary<TKey, TValue>(table);

    public List<T> List<T>(string table) => Set.List<T>(table);

    public void Dispose() => _output.Dispose();
}
