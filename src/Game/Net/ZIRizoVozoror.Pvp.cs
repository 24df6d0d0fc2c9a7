using Game.Net.Records;

namespace Game.Net;

// The PVP commands. Their numbers go as JSON numbers, but for "rank" of the rank notice. RefreshList,
// GetPvpRecord and TodayReward are kept for the server's set, though no screen sends them.
public sealed partial class ZIRizoVozoror
{
    /// <summary>Rows of a ranking page.</summary>
    public const int PvpRankingPageSize = 10;

    /// <summary>Pages of a ranking of <paramref name="total_count"/> rows, the last one possibly short.</summary>
    public static int PvpRankingPageCount(int total_count) =>
        total_count <= 0 ? 0 : ((total_count - 1) / PvpRankingPageSize) + 1;

    [WebCommand(3201, "BHPvp/GetPvpData", "WebPvpGetPvpData", typeof(T_WEB_PVP_GET_PVP_DATA), Callback = "callback_pvp_get_pvp_data")]
    public partial void BHPvpGetPvpData();

    [WebCommand(3202, "BHPvp/RefreshList", "WebPvpRefreshList", typeof(T_WEB_PVP_REFRESH_LIST), Callback = "callback_pvp_refresh_list")]
    public partial void BHPvpRefreshList();

    /// <summary>1 for a win; a draw reports 0, as a loss does.</summary>
    [WebCommand(3203, "BHPvp/FinishPvp", "WebPvpFinishPvp", typeof(T_WEB_PVP_FINISH_PVP),
        Callback = "callback_pvp_finish_pvp", Keys = "win_flag:Int")]
    public partial void BHPvpFinishPvp(int win_flag);

    [WebCommand(3204, "BHPvp/GetPvpRecord", "WebPvpGetPvpRecord", typeof(T_WEB_PVP_GET_PVP_RECORD), Callback = "callback_pvp_get_pvp_record")]
    public partial void BHPvpGetPvpRecord();

    [WebCommand(3205, "BHPvp/GetPvpRanking", "WebPvpGetPvpRanking", typeof(T_WEB_PVP_GET_PVP_RANKING),
        Callback = "callback_pvp_get_pvp_ranking", Keys = "page_number:Int pvp_tier_id:Int")]
    public partial void BHPvpGetPvpRanking(int page_number, int pvp_tier_id);

    [WebCommand(3206, "BHPvp/TodayReward", "WebPvpTodayReward", typeof(T_WEB_PVP_TODAY_REWARD), Callback = "callback_pvp_today_reward")]
    public partial void BHPvpTodayReward();

    [WebCommand(3207, "BHPvp/StartPvp", "WebPvpStartPvp", typeof(T_WEB_PVP_START_PVP), Callback = "callback_pvp_start_pvp")]
    public partial void BHPvpStartPvp();

    [WebCommand(3208, "BHPvp/BuyPvpTicket", "WebPvpBuyPvpTicket", typeof(T_WEB_PVP_BUY_PVP_TICKET),
        Callback = "callback_pvp_buy_pvp_ticket", Keys = "ticket_count:Int")]
    public partial void BHPvpBuyPvpTicket(int ticket_count);

    [WebCommand(3209, "BHPvp/SeasonReward", "WebPvpSeasonReward", typeof(T_WEB_PVP_SEASON_REWARD), Callback = "callback_pvp_season_reward")]
    public partial void BHPvpSeasonReward();

    [WebCommand(3210, "BHPvp/GetPvpTotalRanking", "WebPvpGetPvpTotalRanking", typeof(T_WEB_PVP_GET_PVP_TOTAL_RANKING),
        Callback = "callback_pvp_get_pvp_total_ranking", Keys = "page_number:Int")]
    public partial void BHPvpGetPvpTotalRanking(int page_number);

    [WebCommand(3211, "BHPvp/PvpOtherUserInfo", "WebPvpPvpOtherUserInfo", typeof(T_WEB_PVP_OTHER_USER_INFO),
        Callback = "callback_pvp_other_user_info", Keys = "rank:IntAsText")]
    public partial void BHPvpPvpOtherUserInfo(int nRank);
}
