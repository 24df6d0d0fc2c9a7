namespace Game.Net.Records;

/// <summary>The reply of BHAccount/TotalRankingReward. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ACCOUNT_TOTAL_RANKING_REWARD
{
    public T_WEB_DUNGEON_RANKING[]? tbl_dungeon_ranking;
    public T_WEB_GOODS_DATA? goods_data;
}
