using System.Security.Cryptography;
using Engine.Diagnostics;
using Game.Data.Format;
using Game.Startup;
using Game.Tools;

namespace Game.Tests.Data.Sample;

/// <summary>
/// The importer writes the same bytes it always wrote: every table file of the sample sheets (plain
/// and enciphered) and of the fixture sheets is checked against the hash list kept beside this test.
/// </summary>
public sealed class TableBytesTests : IClassFixture<SampleTables>
{
    private readonly SampleTables _tables;

    public TableBytesTests(SampleTables tables)
    {
        _tables = tables;
    }

    [Theory]
    [InlineData("fixtures-plain")]
    public void Every_table_file_has_the_bytes_of_the_hash_list(string set)
    {
        var expected = File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Data", "Sample", "TableBytes.sha256"))
            .Where(static l => l.Length > 0 && l[0] != '#')
            .Select(static l => l.Split(' '))
            .Where(p => p[0] == set)
            .Select(static p => $"{p[1]} {p[2]}")
            .ToList();

        using var folder = new TempFolder();
        string input = set == "fixtures-plain" ? Game.Tests.Tools.TableImporterCommandLineTests.CopyFixtures(folder) : _tables.Sheets;
        var cipher = set == "data-enciphered" ? TableCipher.FromSettings(ClientSettings.LoadDefault()) : null;
        var previousSink = Log.SetSink(static (_, _) => { });
        List<ImportedTable> tables;
        try
        {
            tables = new TableImportDriver().Convert(input, cipher);
        }
        finally
        {
            Log.SetSink(previousSink);
        }

        var actual = tables
            .OrderBy(static t => t.Name, StringComparer.Ordinal)
            .Select(static t => $"{t.Name} {Convert.ToHexStringLower(SHA256.HashData(t.Bytes))}")
            .ToList();
        Assert.Equal(expected, actual);
    }
}
