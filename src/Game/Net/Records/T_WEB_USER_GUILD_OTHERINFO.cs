namespace Game.Net.Records;

/// <summary>Another player's guild. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_GUILD_OTHERINFO
{
    public int guild_uid;
    public string? guild_name;
    public int guild_mark_front;
    public int guild_mark_front_color;
    public int guild_mark_line;
    public int guild_mark_line_color;
    public int guild_mark_back;
    public int guild_mark_back_color;
}
