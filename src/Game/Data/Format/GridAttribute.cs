namespace Game.Data.Format;

/// <summary>
/// A two-dimensional array field: cell [r, c] comes from the column named by the format with {0} the
/// 1-based row and {1} the 1-based column ("set{0}_option_{1}").
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class GridAttribute : Attribute
{
    public GridAttribute(string format, int rows, int columns)
    {
        Format = format;
        Rows = rows;
        Columns = columns;
    }

    public string Format { get; }

    public int Rows { get; }

    public int Columns { get; }
}
