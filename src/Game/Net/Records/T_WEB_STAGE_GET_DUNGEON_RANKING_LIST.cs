namespace Game.Net.Records;

/// <summary>The reply of BHStage/GetDungeonRankingList. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_STAGE_GET_DUNGEON_RANKING_LIST
{
    public T_WEB_DUNGEON_RANKING[]? tbl_dungeon_ranking;
    public T_WEB_DUNGEON_RANKING_RANKER[]? tbl_dungeon_ranking_ranker;
}
