namespace Game.Net.Records;

/// <summary>The reply of BHAccount/GetPastRankingList. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ACCOUNT_GET_PAST_RANKING_LIST
{
    public T_WEB_DUNGEON_RANKING[]? tbl_dungeon_ranking;
}
