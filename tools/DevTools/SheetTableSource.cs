using Game.Data;
using Game.Tools;

namespace DevTools;

/// <summary>Tables converted in memory from a folder of sheets, read as the game reads table files.</summary>
public sealed class SheetTableSource : ITableSource
{
    private readonly Dictionary<string, byte[]> _tables;

    public SheetTableSource(IEnumerable<ImportedTable> tables) =>
        _tables = tables.ToDictionary(static t => t.Name, static t => t.Bytes, StringComparer.Ordinal);

    public byte[]? Find(string name) => _tables.GetValueOrDefault(name);

    public string Describe(string name) => name + TableImportDriver.SheetExtension;
}
