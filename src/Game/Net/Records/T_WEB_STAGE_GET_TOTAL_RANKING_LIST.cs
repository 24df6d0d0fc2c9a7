namespace Game.Net.Records;

/// <summary>The reply of BHStage/GetTotalRankingList. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_STAGE_GET_TOTAL_RANKING_LIST
{
    public int season_left_second;
    public int total_count;
    public int page_number;
    public T_WEB_DUNGEON_RANKING[]? tbl_dungeon_ranking;
    public T_WEB_DUNGEON_RANKING_RANKER[]? tbl_dungeon_ranking_ranker;
}
