namespace Game.Net.Records;

/// <summary>The account's row of one zone, with the run data the enter replies hand out. Fields are the reply's JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_ZONE
{
    public string? zone_id;
    public int user_status;
    public string? reward_id;
    public int total_clear_count;
    public T_WEB_USER_ZONE_DATA? zone_data;
}
