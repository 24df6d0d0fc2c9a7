namespace Game.Net.Records;

/// <summary>The reply of BHPvp/GetPvpData. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_PVP_GET_PVP_DATA
{
    public T_WEB_GOODS_DATA? goods_data;

    /// <summary>The player's own ranking row first.</summary>
    public T_WEB_PVP_RANKING_LIST[]? tbl_pvp_ranking_list;

    /// <summary>End of the season, epoch seconds.</summary>
    public long season_end_timestamp;

    public int tier_reward_flag;

    /// <summary>1 while a season reward waits to be asked for.</summary>
    public int season_reward_flag;
}
