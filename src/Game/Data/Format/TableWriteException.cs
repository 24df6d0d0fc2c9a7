namespace Game.Data.Format;

/// <summary>A value that the table format cannot hold: a null string, array, list or record.</summary>
public sealed class TableWriteException : Exception
{
    public TableWriteException(string message)
        : base(message)
    {
    }
}
