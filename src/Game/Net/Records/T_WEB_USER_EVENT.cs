namespace Game.Net.Records;

/// <summary>The account's progress in one event. Fields are the reply's JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_EVENT
{
    public int user_index;
    public string? event_id;
    public string? current_event_key;
    public string? event_value;
    public int daily_play_count;
    public long next_reset_free_play_datetime;
    public int permanent_flag;
    public long end_datetime;
}
