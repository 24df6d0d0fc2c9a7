using Game.Data.Format;

namespace Game.Tools;

/// <summary>The importer of a list table: one item per kept row, in sheet order.</summary>
public abstract class ListTableImport<T> : TableImport
{
    protected ListTableImport(string name)
        : base(name)
    {
    }

    public override TableKind Kind => TableKind.List;

    /// <summary>Reads every column of the row into a new item.</summary>
    protected abstract T ReadRow(SheetRow row);

    protected virtual bool Keep(T item) => true;

    /// <summary>Called just before a kept item is appended to the items read so far; a table may report it.</summary>
    protected virtual void Appending(IReadOnlyList<T> items, T item, SheetRow row)
    {
    }

    public List<T> ImportRows(Sheet sheet)
    {
        ArgumentNullException.ThrowIfNull(sheet);
        var items = new List<T>(sheet.Rows.Count);
        foreach (var row in sheet.Rows)
        {
            var item = ReadRow(row);
            if (Keep(item))
            {
                Appending(items, item, row);
                items.Add(item);
            }
        }

        return items;
    }

    public List<T> Read(byte[] data, string source, TableCipher? cipher) => TableFile.ReadList<T>(data, source, cipher);

    public override ImportedTable Import(Sheet sheet, TableCipher? cipher)
    {
        var items = ImportRows(sheet);
        return Encode(items.Count, () => TableFile.WriteList(items, cipher));
    }

    public override int CountRows(byte[] data, string source, TableCipher? cipher) => Read(data, source, cipher).Count;
}
