using Game.Startup;
using Game.Data.Format;
using Game.Tests.Tools;
using Game.Tools;

namespace Game.Tests.Data;

/// <summary>
/// A complete set of table files, made once per test class by running the importer on every fixture
/// sheet: enciphered as the build writes them, and plain.
/// </summary>
public sealed class TableSetFixture : IDisposable
{
    private readonly TempFolder _folder = new();

    public TableSetFixture()
    {
        string sheets = TableImporterCommandLineTests.CopyFixtures(_folder);
        Cipher = TableCipher.FromSettings(ClientSettings.LoadDefault());
        Enciphered = Path.Combine(_folder.Path, "Data");
        Plain = Path.Combine(_folder.Path, "Plain");
        Summary = new TableImportDriver().Run(sheets, Enciphered, Cipher);
        new TableImportDriver().Run(sheets, Plain, null);
    }

    public TableCipher Cipher { get; }

    /// <summary>The folder of enciphered table files.</summary>
    public string Enciphered { get; }

    public string Plain { get; }

    public ImportSummary Summary { get; }

    /// <summary>The rows of each table by name.</summary>
    public Dictionary<string, int> Rows => Summary.Tables.ToDictionary(t => t.Name, t => t.Rows, StringComparer.Ordinal);

    /// <summary>Every enciphered table file by name, as a patcher would hold them.</summary>
    public Dictionary<string, byte[]> PatchAssets() =>
        Directory.GetFiles(Enciphered).ToDictionary(f => Path.GetFileNameWithoutExtension(f), File.ReadAllBytes, StringComparer.Ordinal);

    /// <summary>A copy of the enciphered set in a folder of the test's own, to change.</summary>
    public string CopyInto(TempFolder folder)
    {
        string data = folder.Folder("Data");
        foreach (string file in Directory.GetFiles(Enciphered))
        {
            File.Copy(file, Path.Combine(data, Path.GetFileName(file)));
        }

        return data;
    }

    public void Dispose() => _folder.Dispose();
}
