namespace Game.Net.Records;

/// <summary>The reply of BHPvp/GetPvpRanking. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_PVP_GET_PVP_RANKING
{
    public T_WEB_RANKING_BASE_DATA? ranking_base_data;

    /// <summary>The player's own row first.</summary>
    public T_WEB_PVP_RANKING_LIST[]? tbl_pvp_ranking_list;

    /// <summary>The rows of the requested page.</summary>
    public T_WEB_PVP_RANKING_LIST[]? tbl_pvp_ranking_other_info;
}
