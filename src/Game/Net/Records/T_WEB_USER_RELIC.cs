namespace Game.Net.Records;

/// <summary>One relic. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_RELIC
{
    public int user_index;

    /// <summary>Relic table key.</summary>
    public string? relic_id;

    public int relic_level;
    public long condition_count;
    public long remain_count;

    /// <summary>1 = equipped.</summary>
    public int is_equip;

    /// <summary>1 = new.</summary>
    public int new_flag;
}
