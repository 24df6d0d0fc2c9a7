namespace Game.Net.Records;

/// <summary>A notice of the server, shown at the title. Fields are the reply's JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_SERVER_NOTICE
{
    public int notice_index;
    public string? start_datetime;
    public string? end_datetime;
    public string? notice_desc;
    public string? link_url;
    public string? target_platform;
}
