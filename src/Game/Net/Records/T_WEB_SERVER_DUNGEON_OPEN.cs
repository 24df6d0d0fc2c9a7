namespace Game.Net.Records;

/// <summary>When an old stage dungeon is open; no screen reads it. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_SERVER_DUNGEON_OPEN
{
    public string? dungeon_id;
    public string? start_datetime;
    public string? end_datetime;
    public string? open_time;
    public string? close_time;
    public int weekday_1;
    public int weekday_2;
    public int weekday_3;
    public int weekday_4;
    public int weekday_5;
    public int weekday_6;
    public int weekday_7;
}
