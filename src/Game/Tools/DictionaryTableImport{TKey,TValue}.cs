using Engine.Diagnostics;
using Game.Data.Format;

namespace Game.Tools;

/// <summary>
/// The importer of a dictionary table. A subclass says how one row becomes a record
/// (<see cref="ReadRow"/>, which reads every column it knows), the record's key, and the key's
/// column(s) for messages; it may drop rows (<see cref="Keep"/>) and choose its duplicate rule.
/// The dictionary keeps the sheet's row order.
/// </summary>
public abstract class DictionaryTableImport<TKey, TValue> : TableImport
    where TKey : notnull
{
    protected DictionaryTableImport(string name)
        : base(name)
    {
    }

    public override TableKind Kind => TableKind.Dictionary;

    /// <summary>The column(s) the key comes from, named in a duplicate-key error.</summary>
    protected abstract string KeyColumn { get; }

    protected virtual DuplicateKeys Duplicates => DuplicateKeys.StopRun;

    /// <summary>Reads every column of the row into a new record; a bad cell stops the run even in a row that is later dropped.</summary>
    protected abstract TValue ReadRow(SheetRow row);

    protected abstract TKey KeyOf(SheetRow row, TValue record);

    /// <summary>Whether a read row is stored; a dropped row takes no key.</summary>
    protected virtual bool Keep(TValue record) => true;

    /// <summary>Reports a row dropped under <see cref="DuplicateKeys.KeepFirst"/>.</summary>
    protected virtual void ReportDuplicate(TKey key, SheetRow row) =>
        Log.Warning($"{Name}, row {row.Number}: the key {key} is already present; the row is dropped.");

    /// <summary>Called just before a second row of a key stops the run under <see cref="DuplicateKeys.StopRun"/>; a table may report it first.</summary>
    protected virtual void BeforeStop(TKey key, SheetRow row)
    {
    }

    public OrderedDictionary<TKey, TValue> ImportRows(Sheet sheet)
    {
        ArgumentNullException.ThrowIfNull(sheet);
        var table = new OrderedDictionary<TKey, TValue>(sheet.Rows.Count);
        var firstRow = new Dictionary<TKey, int>(sheet.Rows.Count);
        foreach (var row in sheet.Rows)
        {
            var record = ReadRow(row);
            if (!Keep(record))
            {
                continue;
            }

            var key = KeyOf(row, record);
            if (firstRow.TryAdd(key, row.Number))
            {
                table.Add(key, record);
            }
            else if (Duplicates == DuplicateKeys.KeepFirst)
            {
                ReportDuplicate(key, row);
            }
            else
            {
                BeforeStop(key, row);
                throw row.Error(KeyColumn, $"the key {key} is already used by row {firstRow[key]}");
            }
        }

        return table;
    }

    public OrderedDictionary<TKey, TValue> Read(byte[] data, string source, TableCipher? cipher) =>
        TableFile.ReadDictionary<TKey, TValue>(data, source, cipher);

    public override ImportedTable Import(Sheet sheet, TableCipher? cipher)
    {
        var rows = ImportRows(sheet);
        return Encode(rows.Count, () => TableFile.WriteDictionary(rows, cipher));
    }

    public override int CountRows(byte[] data, string source, TableCipher? cipher) => Read(data, source, cipher).Count;
}
