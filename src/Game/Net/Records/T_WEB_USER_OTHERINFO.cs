namespace Game.Net.Records;

/// <summary>Another player's user row. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_OTHERINFO
{
    public string? hero_name;
    public long play_time;
    public int user_level;
    public string? user_kingdom;
    public string? user_sex;
    public string? country;
    public int user_title;
}
