namespace Game.Data.Tables;

/// <summary>The format text of a server broadcast message. Table "MessageDB", keyed by <see cref="message_id"/>.</summary>
public sealed class MessageDB
{
    public int message_id;
    public string message_type = null!;
    // Left null by the constructor: the importer makes a new array for every row.
    public string[] param = null!;
    public string text = null!;
}
