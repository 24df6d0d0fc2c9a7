namespace Game.Net.Records;

/// <summary>Declared with the records; no reply carries it. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_SERVER_DUNGEON
{
    public string? dungeon_id;
    public int daily_limit_enter_count;
    public int daily_reset_limit_count;
    public int open_flag;
}
