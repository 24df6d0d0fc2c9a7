namespace Game.Net.Records;

/// <summary>One achievement. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_ACHIEVEMENT
{
    public string? achievement_id;
    public int achievement_level;
    public string? achievement_type;
    public long achievement_value;
    public long reward_level;
    public long next_reset_datetime;
}
