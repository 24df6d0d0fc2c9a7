namespace Game.Tools;

/// <summary>
/// Why an import run stopped: names the table and, for a bad cell, the row (1 for the sheet's first
/// row object) and the column.
/// </summary>
public sealed class TableImportException : Exception
{
    public TableImportException(string table, int? row, string? column, string detail, Exception? inner = null)
        : base(Describe(table, row, column, detail), inner)
    {
        Table = table;
        Row = row;
        Column = column;
        Detail = detail;
    }

    public string Table { get; }

    public int? Row { get; }

    public string? Column { get; }

    public string Detail { get; }

    private static string Describe(string table, int? row, string? column, string detail)
    {
        string where = table;
        if (row is not null)
        {
            where += $", row {row}";
        }

        if (column is not null)
        {
            where += $", column \"{column}\"";
        }

        return $"{where}: {detail}";
    }
}
