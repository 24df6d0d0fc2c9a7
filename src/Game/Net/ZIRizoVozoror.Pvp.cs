using Game.Net.Records;

namespace Game.Net;

// The PVP commands. Their numbers go as JSON numbers, but for "rank" of the rank notice. RefreshList,
// GetPvpRecord and TodayReward are kept for the server's set, though no screen sends them.
public sealed partial class ZIRizoVozoror
{
    /// <summary>Rows of a ranking page.</summary>
    public const int PvpRankingPageSize = 10;

    public static readonly WebCommand<T_WEB_PVP_GET_PVP_DATA> PvpGetPvpData = new(
        3201, "BHPvp/GetPvpData", WebKeys.SessionHead, "WebPvpGetPvpData", static r => ref r.callback_pvp_get_pvp_data);

    public static readonly WebCommand<T_WEB_PVP_REFRESH_LIST> PvpRefreshList = new(
        3202, "BHPvp/RefreshList", WebKeys.SessionHead, "WebPvpRefreshList", static r => ref r.callback_pvp_refresh_list);

    public static readonly WebCommand<T_WEB_PVP_FINISH_PVP> PvpFinishPvp = new(
        3203, "BHPvp/FinishPvp", WebKeys.SessionHead, "WebPvpFinishPvp", static r => ref r.callback_pvp_finish_pvp,
        WebKey.Int("win_flag"));

    public static readonly WebCommand<T_WEB_PVP_GET_PVP_RECORD> PvpGetPvpRecord = new(
        3204, "BHPvp/GetPvpRecord", WebKeys.SessionHead, "WebPvpGetPvpRecord", static r => ref r.callback_pvp_get_pvp_record);

    public static readonly WebCommand<T_WEB_PVP_GET_PVP_RANKING> PvpGetPvpRanking = new(
        3205, "BHPvp/GetPvpRanking", WebKeys.SessionHead, "WebPvpGetPvpRanking", static r => ref r.callback_pvp_get_pvp_ranking,
        WebKey.Int("page_number"), WebKey.Int("pvp_tier_id"));

    public static readonly WebCommand<T_WEB_PVP_TODAY_REWARD> PvpTodayReward = new(
        3206, "BHPvp/TodayReward", WebKeys.SessionHead, "WebPvpTodayReward", static r => ref r.callback_pvp_today_reward);

    public static readonly WebCommand<T_WEB_PVP_START_PVP> PvpStartPvp = new(
        3207, "BHPvp/StartPvp", WebKeys.SessionHead, "WebPvpStartPvp", static r => ref r.callback_pvp_start_pvp);

    public static readonly WebCommand<T_WEB_PVP_BUY_PVP_TICKET> PvpBuyPvpTicket = new(
        3208, "BHPvp/BuyPvpTicket", WebKeys.SessionHead, "WebPvpBuyPvpTicket", static r => ref r.callback_pvp_buy_pvp_ticket,
        WebKey.Int("ticket_count"));

    public static readonly WebCommand<T_WEB_PVP_SEASON_REWARD> PvpSeasonReward = new(
        3209, "BHPvp/SeasonReward", WebKeys.SessionHead, "WebPvpSeasonReward", static r => ref r.callback_pvp_season_reward);

    public static readonly WebCommand<T_WEB_PVP_GET_PVP_TOTAL_RANKING> PvpGetPvpTotalRanking = new(
        3210, "BHPvp/GetPvpTotalRanking", WebKeys.SessionHead, "WebPvpGetPvpTotalRanking", static r => ref r.callback_pvp_get_pvp_total_ranking,
        WebKey.Int("page_number"));

    public static readonly WebCommand<T_WEB_PVP_OTHER_USER_INFO> PvpPvpOtherUserInfo = new(
        3211, "BHPvp/PvpOtherUserInfo", WebKeys.SessionHead, "WebPvpPvpOtherUserInfo", static r => ref r.callback_pvp_other_user_info,
        WebKey.IntAsText("rank"));

    /// <summary>Pages of a ranking of <paramref name="total_count"/> rows, the last one possibly short.</summary>
    public static int PvpRankingPageCount(int total_count) =>
        total_count <= 0 ? 0 : ((total_count - 1) / PvpRankingPageSize) + 1;

    public void BHPvpGetPvpData() => PvpGetPvpData.Send(this);

    public void BHPvpRefreshList() => PvpRefreshList.Send(this);

    /// <summary>1 for a win; a draw reports 0, as a loss does.</summary>
    public void BHPvpFinishPvp(int win_flag) => PvpFinishPvp.Send(this, win_flag);

    public void BHPvpGetPvpRecord() => PvpGetPvpRecord.Send(this);

    public void BHPvpGetPvpRanking(int page_number, int pvp_tier_id) => PvpGetPvpRanking.Send(this, page_number, pvp_tier_id);

    public void BHPvpTodayReward() => PvpTodayReward.Send(this);

    public void BHPvpStartPvp() => PvpStartPvp.Send(this);

    public void BHPvpBuyPvpTicket(int ticket_count) => PvpBuyPvpTicket.Send(this, ticket_count);

    public void BHPvpSeasonReward() => PvpSeasonReward.Send(this);

    public void BHPvpGetPvpTotalRanking(int page_number) => PvpGetPvpTotalRanking.Send(this, page_number);

    public void BHPvpPvpOtherUserInfo(int nRank) => PvpPvpOtherUserInfo.Send(this, nRank);
}
