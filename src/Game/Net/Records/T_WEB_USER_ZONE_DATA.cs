namespace Game.Net.Records;

/// <summary>The run data of a zone. Fields are the reply's JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_ZONE_DATA
{
    public string? wave_preset_id;
    public long wave_per_gold;
    public long wave_per_exp;
    public int wave_end_index;
    public long clear_gold;
    public long clear_exp;
    public int clear_honorcoin;
    public int clear_vip_add_honor_coin;
    public int clear_guild_exp;
    public int clear_immortal_coin;
    public T_WEB_ZONE_GOBLIN_DATA[]? zone_goblin_data;
    public string? clear_reward_item;
}
