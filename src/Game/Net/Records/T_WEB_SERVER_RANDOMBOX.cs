namespace Game.Net.Records;

/// <summary>One event random box. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_SERVER_RANDOMBOX
{
    public string? randombox_id;
    public long end_datetime;
}
