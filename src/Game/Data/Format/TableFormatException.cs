namespace Game.Data.Format;

/// <summary>
/// A table file that does not read. The message names the file and the byte offset; offsets inside an
/// enciphered body count from the start of the deciphered body.
/// </summary>
public sealed class TableFormatException : Exception
{
    public TableFormatException(TableError error, string source, int offset, bool inDecipheredBody, string detail)
        : base(Describe(source, offset, inDecipheredBody, detail))
    {
        Error = error;
        Source = source;
        Offset = offset;
        InDecipheredBody = inDecipheredBody;
        Detail = detail;
    }

    public TableError Error { get; }

    /// <summary>The file (or resource) being read, as the caller named it.</summary>
    public new string Source { get; }

    /// <summary>Where the fault was found; -1 when it concerns the request rather than a byte.</summary>
    public int Offset { get; }

    public bool InDecipheredBody { get; }

    /// <summary>The message without file name and offset.</summary>
    public string Detail { get; }

    private static string Describe(string source, int offset, bool inDecipheredBody, string detail)
    {
        if (offset < 0)
        {
            return $"{source}: {detail}";
        }

        string where = inDecipheredBody ? $"byte {offset} of the deciphered body" : $"byte {offset}";
        return $"{source}: {detail} (at {where})";
    }
}
