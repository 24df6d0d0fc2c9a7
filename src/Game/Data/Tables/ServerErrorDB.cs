using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A server error index and the text key of its comment. The importer reads rows into it; the "ServerErrorDB" file holds the comments alone, as plain strings.</summary>
[Table]
public sealed class ServerErrorDB
{
    public int key;
    public string comment = null!;
}
