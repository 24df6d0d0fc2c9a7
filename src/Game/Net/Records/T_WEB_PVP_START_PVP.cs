namespace Game.Net.Records;

/// <summary>The reply of BHPvp/StartPvp. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_PVP_START_PVP
{
    public T_WEB_USER? tbl_user;
    public T_WEB_PVP_RANKING_LIST[]? tbl_pvp_ranking_list;

    /// <summary>The opponent's stored party.</summary>
    public T_WEB_OTHER_USER_TOTAL_INFO? match_user_data;

    /// <summary>The player's own stored PVP party.</summary>
    public T_WEB_OTHER_USER_TOTAL_INFO? my_pvp_total_data;
}
