namespace Game.Net.Records;

/// <summary>One game server of the server list. Fields are the reply's JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_SERVER_LIST
{
    public int server_index;
    public string? server_name;
    public string? server_url;
    public string? server_stats;
    public int user_count;
    public int server_new_flag;
    public string? ui_icon;
}
