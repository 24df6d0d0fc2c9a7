namespace Game.Net.Records;

/// <summary>The reply of BHZone/AbyssRankingReward. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ZONE_ABYSS_RANKING_REWARD
{
    public T_WEB_GOODS_DATA? goods_data;

    /// <summary>Ranking rows of the rewarded season.</summary>
    public T_WEB_ABYSS_TOWER_RANKING[]? tbl_abyss_ranking_list;
}
