namespace Game.Net.Records;

/// <summary>The reply of BHZone/GetTotalDungeonRankingList. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ZONE_GET_TOTAL_DUNGEON_RANKING_LIST
{
    /// <summary>Rankers in total (the server spells the key so).</summary>
    public int raking_total_count;

    /// <summary>Season end.</summary>
    public long season_end_timestamp;

    /// <summary>Page of this reply.</summary>
    public int page_number;

    /// <summary>The player's own row (first element).</summary>
    public T_WEB_DUNGEON_RANKING[]? tbl_dungeon_ranking_list;

    /// <summary>The rows of the page.</summary>
    public T_WEB_DUNGEON_RANKING[]? tbl_dungeon_ranking_other_info;
}
