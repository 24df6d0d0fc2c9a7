using Game.Data.Format;

namespace Game.Tools;

/// <summary>
/// The importer of one table: reads its sheet into the table's container and writes the table
/// file. Subclass <see cref="DictionaryTableImport{TKey, TValue}"/> or <see cref="ListTableImport{T}"/>;
/// concrete imports in the game assembly are found by <see cref="TableImports"/> on their own.
/// </summary>
public abstract class TableImport
{
    protected TableImport(string name)
    {
        Name = name;
    }

    /// <summary>The table's file name: the sheet is Name + ".json", the output Name + ".bytes".</summary>
    public string Name { get; }

    public abstract TableKind Kind { get; }

    /// <summary>Converts the sheet and encodes the table file (enciphered when a cipher is given).</summary>
    public abstract ImportedTable Import(Sheet sheet, TableCipher? cipher);

    /// <summary>Reads a table file of this table back, as the game would, and counts its rows.</summary>
    public abstract int CountRows(byte[] data, string source, TableCipher? cipher);

    private protected ImportedTable Encode(int rows, Func<byte[]> write)
    {
        try
        {
            return new ImportedTable(Name, Kind, rows, write());
        }
        catch (TableWriteException ex)
        {
            throw new TableImportException(Name, null, null, ex.Message, ex);
        }
    }
}
