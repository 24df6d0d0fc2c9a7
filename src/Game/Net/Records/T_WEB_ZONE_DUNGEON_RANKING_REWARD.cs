namespace Game.Net.Records;

/// <summary>The reply of BHZone/DungeonRankingReward. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ZONE_DUNGEON_RANKING_REWARD
{
    public T_WEB_GOODS_DATA? goods_data;

    /// <summary>Ranking rows of the rewarded season.</summary>
    public T_WEB_DUNGEON_RANKING[]? tbl_dungeon_ranking_list;
}
