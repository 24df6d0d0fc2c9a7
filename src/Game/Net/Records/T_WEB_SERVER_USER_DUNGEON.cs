namespace Game.Net.Records;

/// <summary>The account's row of an old stage dungeon; no screen reads it. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_SERVER_USER_DUNGEON
{
    public string? dungeon_id;
    public int daily_enter_count;
    public int daily_reset_count;
    public string? clear_data;
    public string? clear_count;
    public string? reward_id;
}
