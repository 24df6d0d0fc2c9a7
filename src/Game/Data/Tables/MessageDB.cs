using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>The format text of a server broadcast message. Table "MessageDB", keyed by <see cref="message_id"/>.</summary>
[Table("MessageDB", Key = "message_id")]
public sealed class MessageDB
{
    public int message_id;
    public string message_type = null!;
    [Numbered("param{0}", 5)]
    public string[] param = new string[5];
    [RefersTo("LanguageDB")]
    public string text = null!;
}
