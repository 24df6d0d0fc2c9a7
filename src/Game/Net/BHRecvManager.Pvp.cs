/*
 * Declares one nullable delegate for each PVP reply record, so a handler is bound by type to the
 * reply it reads and an unset field is null.
 */
using Game.Net.Records;

namespace Game.Net;

// Callback fields of the PVP commands.
public sealed partial class BHRecvManager
{
    public Action<T_WEB_PVP_GET_PVP_DATA>? callback_pvp_get_pvp_data;
    public Action<T_WEB_PVP_REFRESH_LIST>? callback_pvp_refresh_list;
    public Action<T_WEB_PVP_FINISH_PVP>? callback_pvp_finish_pvp;
    public Action<T_WEB_PVP_GET_PVP_RECORD>? callback_pvp_get_pvp_record;
    public Action<T_WEB_PVP_GET_PVP_RANKING>? callback_pvp_get_pvp_ranking;
    public Action<T_WEB_PVP_TODAY_REWARD>? callback_pvp_today_reward;
    public Action<T_WEB_PVP_START_PVP>? callback_pvp_start_pvp;
    public Action<T_WEB_PVP_BUY_PVP_TICKET>? callback_pvp_buy_pvp_ticket;
    public Action<T_WEB_PVP_SEASON_REWARD>? callback_pvp_season_reward;
    /// <summary>
    /// Not interchangeable with callback_pvp_get_pvp_ranking: the two carry different record types,
    /// so a screen using both rankings sets both.
    /// </summary>
    public Action<T_WEB_PVP_GET_PVP_TOTAL_RANKING>? callback_pvp_get_pvp_total_ranking;
    public Action<T_WEB_PVP_OTHER_USER_INFO>? callback_pvp_other_user_info;
}
