using Game.Data.Format;

namespace Game.Tools;

/// <summary>
/// The tables of one data set read as the game reads them, by table name: from a folder of table
/// files, or from tables just converted in memory (an import before it writes anything).
/// </summary>
public sealed class TableSet
{
    private readonly Func<string, byte[]?> _bytes;
    private readonly Func<TableCipher>? _cipher;
    private TableCipher? _madeCipher;

    private TableSet(Func<string, byte[]?> bytes, Func<TableCipher>? cipher)
    {
        _bytes = bytes;
        _cipher = cipher;
    }

    /// <summary>The "&lt;name&gt;.bytes" files of a folder; the cipher is made only when an enciphered file is met.</summary>
    public static TableSet FromFolder(string folder, Func<TableCipher>? cipher) =>
        new(name =>
        {
            string path = Path.Combine(folder, name + TableImportDriver.TableExtension);
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }, cipher);

    public static TableSet FromTables(IEnumerable<ImportedTable> tables, TableCipher? cipher)
    {
        var byName = tables.ToDictionary(static t => t.Name, static t => t.Bytes, StringComparer.Ordinal);
        return new(name => byName.GetValueOrDefault(name), cipher is null ? null : () => cipher);
    }

    public OrderedDictionary<TKey, TValue> Dictionary<TKey, TValue>(string table)
        where TKey : notnull
    {
        byte[] data = Bytes(table);
        return TableFile.ReadDictionary<TKey, TValue>(data, table, Cipher(data, table));
    }

    public List<T> List<T>(string table)
    {
        byte[] data = Bytes(table);
        return TableFile.ReadList<T>(data, table, Cipher(data, table));
    }

    private byte[] Bytes(string table) =>
        _bytes(table) ?? throw new TableImportException(table, null, null, $"the table {table} is missing from the set");

    private TableCipher? Cipher(byte[] data, string table) =>
        TableFile.FindEntry(data, table).Enciphered ? _madeCipher ??= _cipher?.Invoke() : null;
}
