using System.Globalization;

namespace Game.Tools;

/// <summary>
/// One row of a sheet, read by column name. Every accessor converts the cell's text to the field's
/// type with the invariant culture and stops the run with the table, row and column named when the
/// column is missing, the cell is null, or the text does not parse.
/// </summary>
public sealed class SheetRow
{
    private readonly IReadOnlyDictionary<string, Cell> _cells;

    internal SheetRow(string table, int number, IReadOnlyDictionary<string, Cell> cells)
    {
        Table = table;
        Number = number;
        _cells = cells;
    }

    public string Table { get; }

    /// <summary>1 for the sheet's first row object.</summary>
    public int Number { get; }

    public bool Has(string column) => _cells.ContainsKey(column);

    /// <summary>The cell's text; "" and "~" pass through unchanged.</summary>
    public string Text(string column)
    {
        if (!_cells.TryGetValue(column, out var cell))
        {
            throw Error(column, "the row has no such column");
        }

        return cell.Text ?? throw Error(column, cell.Problem!);
    }

    public int Int(string column)
    {
        string text = Text(column);
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw Error(column, $"\"{text}\" is not a whole number from {int.MinValue} to {int.MaxValue}");
    }

    public long Long(string column)
    {
        string text = Text(column);
        return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value)
            ? value
            : throw Error(column, $"\"{text}\" is not a whole number from {long.MinValue} to {long.MaxValue}");
    }

    public float Float(string column)
    {
        // No thousands separators: "1,5" must not become 15.
        string text = Text(column);
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : throw Error(column, $"\"{text}\" is not a number within the range of a 32-bit float");
    }

    /// <summary>A true/false column: parsed as a whole number, true only when it is 1.</summary>
    public bool Flag(string column) => Int(column) == 1;

    /// <summary>A true/false column that is true for any whole number above 0.</summary>
    public bool FlagAboveZero(string column) => Int(column) > 0;

    /// <summary>A text list: the cell split at every "/", empty pieces dropped.</summary>
    public List<string> TextList(string column) => [.. Text(column).Split('/', StringSplitOptions.RemoveEmptyEntries)];

    public string[] Texts(string stem, int count) => Texts(SheetColumns.Numbered(stem, count));

    public string[] Texts(IReadOnlyList<string> columns) => Each(columns, Text);

    public int[] Ints(string stem, int count) => Ints(SheetColumns.Numbered(stem, count));

    public int[] Ints(IReadOnlyList<string> columns) => Each(columns, Int);

    public long[] Longs(string stem, int count) => Longs(SheetColumns.Numbered(stem, count));

    public long[] Longs(IReadOnlyList<string> columns) => Each(columns, Long);

    public float[] Floats(string stem, int count) => Floats(SheetColumns.Numbered(stem, count));

    public float[] Floats(IReadOnlyList<string> columns) => Each(columns, Float);

    /// <summary>A two-dimensional array; <paramref name="column"/> names the column of cell [row, column] from 1-based numbers.</summary>
    public string[,] TextGrid(int rows, int columns, Func<int, int, string> column) => Grid(rows, columns, column, Text);

    public int[,] IntGrid(int rows, int columns, Func<int, int, string> column) => Grid(rows, columns, column, Int);

    public TableImportException Error(string column, string detail) => new(Table, Number, column, detail);

    private static T[] Each<T>(IReadOnlyList<string> columns, Func<string, T> read)
    {
        var items = new T[columns.Count];
        for (int i = 0; i < items.Length; i++)
        {
            items[i] = read(columns[i]);
        }

        return items;
    }

    private static T[,] Grid<T>(int rows, int columns, Func<int, int, string> column, Func<string, T> read)
    {
        var grid = new T[rows, columns];
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                grid[r, c] = read(column(r + 1, c + 1));
            }
        }

        return grid;
    }

    /// <summary>A cell's text, or why it has none (a JSON null, true/false, array or object).</summary>
    internal readonly record struct Cell(string? Text, string? Problem);
}
