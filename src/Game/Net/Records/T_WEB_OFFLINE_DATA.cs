namespace Game.Net.Records;

/// <summary>The offline result. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_OFFLINE_DATA
{
    public int offline_sec;
    public int offline_raise_stage;
    public int reward_flag;
    public int reward_count;
    public string? target_zone;
    public string? user_offline_second;
    public long old_user_gold;
    public long old_user_exp;
    public int old_user_level;
    public int old_guild_honor_coin;
}
