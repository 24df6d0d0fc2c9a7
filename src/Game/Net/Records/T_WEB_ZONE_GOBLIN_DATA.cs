namespace Game.Net.Records;

/// <summary>One gold goblin of a zone run. Fields are the reply's JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ZONE_GOBLIN_DATA
{
    public int wave_index;
    public string? spec_id;
    public int max_touch;
    public string? touch_per_reward_type;
    public long touch_per_reward_value;
}
