namespace Game.Net.Records;

/// <summary>The reply of BHZone/GetRankingDungeonData. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ZONE_GET_RANKING_DUNGEON_DATA
{
    /// <summary>The ranking dungeons of the season.</summary>
    public T_WEB_SERVER_RANKING_DUNGEON[]? tbl_server_ranking_dungeon;
}
