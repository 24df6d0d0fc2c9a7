namespace Game.Net.Records;

/// <summary>One personal aircraft of the account. Fields are the reply's JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_AIRCRAFT
{
    public string? aircraft_id;
    public int aircraft_level;
    public int is_activate;
    public long start_reward_datetime;
}
