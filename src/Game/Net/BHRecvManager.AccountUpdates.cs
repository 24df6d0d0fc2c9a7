using Game.Startup;

namespace Game.Net;

// Handlers outside the login chain that update the account before (or after) the screen's callback
// sees the reply: whole user records, the auto-lock list, achievement and tutorial rows, the test
// login's server time, and the two account commands the client never sends.
public sealed partial class BHRecvManager
{
    /// <summary>Never sent by the client; its reply only moves the loading indicator.</summary>
    [ReplyHandler(nameof(ZIRizoVozoror.AccountGetPastRankingList))]
    public void BHAccountGetPastRankingList(string strJson)
    {
        ReadReply(ZIRizoVozoror.AccountGetPastRankingList, strJson);
        SetUI_logoscene_message();
    }

    /// <summary>Never sent by the client: with no stage raised offline the account is complete, otherwise the offline reward is asked for.</summary>
    [ReplyHandler(nameof(ZIRizoVozoror.AccountOfflineCheck))]
    public void BHAccountOfflineCheck(string strJson)
    {
        var record = ReadReply(ZIRizoVozoror.AccountOfflineCheck, strJson);
        if ((record.offline_data?.offline_raise_stage ?? 0) < 1)
        {
            GX.gd.SetReceivedAllInfoAndInitialize();
        }
        else
        {
            ZIRizoVozoror.Instance.BHAccountOfflineReward(0);
        }

        SetUI_logoscene_message();
    }

    [ReplyHandler(nameof(ZIRizoVozoror.AccountChangeCountry))]
    public void BHAccountChangeCountry(string strJson) =>
        Handle(ZIRizoVozoror.AccountChangeCountry, strJson, r => GX.pd.SetUser(r.tbl_user));

    [ReplyHandler(nameof(ZIRizoVozoror.AccountRefreshLobby))]
    public void BHAccountRefreshLobby(string strJson) =>
        Handle(ZIRizoVozoror.AccountRefreshLobby, strJson, r => GX.pd.SetUser(r.tbl_user));

    [ReplyHandler(nameof(ZIRizoVozoror.AccountTestLogin))]
    public void BHAccountTestLogin(string strJson) =>
        Handle(ZIRizoVozoror.AccountTestLogin, strJson, r => MgrTime.Instance.SetServerTime(r.server_tick));

    /// <summary>The reply carries the whole new list; the screen sees it applied.</summary>
    [ReplyHandler(nameof(ZIRizoVozoror.AutoLockSetUserAutoLock))]
    public void BHAutoLockSetUserAutoLock(string strJson) =>
        Handle(ZIRizoVozoror.AutoLockSetUserAutoLock, strJson, r => GX.pd.SetUserAutoLock(r.tbl_user_auto_lock?.lock_item_string));

    [ReplyHandler(nameof(ZIRizoVozoror.AchievementRewardAchievement))]
    public void BHAchievementRewardAchievement(string strJson) =>
        Handle(ZIRizoVozoror.AchievementRewardAchievement, strJson, r => GX.pd.RefreshAchieveData(r.tbl_user_achievement_list));

    /// <summary>The tutorial engine's callback runs first and sees the account as it was before the step.</summary>
    [ReplyHandler(nameof(ZIRizoVozoror.TutorialSetUserTutorial))]
    public void BHTutorialSetUserTutorial(string strJson) =>
        Handle(ZIRizoVozoror.TutorialSetUserTutorial, strJson, after: r =>
        {
            GX.pd.SetTutorial(r.tbl_user_tutorial_list, false);
            GX.pd.SetUserGoodsData(r.goods_data);
        });
}
