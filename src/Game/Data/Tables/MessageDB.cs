namespace Game.Data.Tables;

/// <summary>The format text of a server broadcast message. Table "MessageDB", keyed by <see cref="message_id"/>.</summary>
public sealed class MessageDB
{
    public int message_id;
    public string message_type = null!;
    public string[] param = new string[5];
    public string text = null!;
}
