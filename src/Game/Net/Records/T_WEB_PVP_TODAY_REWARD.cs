namespace Game.Net.Records;

/// <summary>The reply of BHPvp/TodayReward. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_PVP_TODAY_REWARD
{
    public T_WEB_PVP_RANKING_LIST[]? tbl_pvp_ranking_list;
    public T_WEB_GOODS_DATA? goods_data;
}
