namespace Game.Net.Records;

/// <summary>One server message for the ticker: a message-table id and its parameters joined by "/". Fields are the reply's JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_SERVER_MESSAGE
{
    public long message_index;
    public int message_id;
    public string? message_param;
    public string? regdate;
}
