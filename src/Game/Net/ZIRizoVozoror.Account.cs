using Game.Net.Records;

namespace Game.Net;

// The account commands. The identity commands (login, character list, creation, test login) send
// identity keys instead of the session; deletion and its cancel send the account's one-time
// password; naming sends both.
public sealed partial class ZIRizoVozoror
{
    /// <summary>The login: "user_index" only while a character is chosen.</summary>
    public static readonly WebCommand<T_WEB_ACCOUNT_LOGIN> AccountLogin = new(
        1001, "BHAccount/Login", WebKeys.NoHead, "WebAccountLogin", null,
        WebKeys.AccountOtp, WebKeys.LoginType, WebKeys.OsVersion, WebKeys.OsType, WebKeys.Platform, WebKeys.ChosenUserIndex,
        WebKeys.DeviceId, WebKeys.Country, WebKeys.Version, WebKeys.FcmToken);

    /// <summary>The one command with both the session and the one-time password; a character must be chosen.</summary>
    public static readonly WebCommand<T_WEB_ACCOUNT_CREATE_HERO_NAME> AccountCreateHeroName = new(
        1002, "BHAccount/CreateHeroName", WebKeys.SessionHead, "WebAccountCreateHeroName", static r => ref r.callback_account_create_hero_name,
        WebKeys.AccountOtp, WebKeys.RequiredUserIndex, WebKey.Text("hero_name"), WebKeys.Kingdom, WebKey.Text("user_sex"));

    public static readonly WebCommand<T_WEB_ACCOUNT_REBIRTH> AccountRebirth = new(
        1003, "BHAccount/Rebirth", WebKeys.SessionHead, "WebAccountRebirth", static r => ref r.callback_account_rebirth,
        WebKey.Int("client_clear_stage"));

    public static readonly WebCommand<T_WEB_ACCOUNT_HERO_NAME_CHAGNGE> AccountHeroNameChange = new(
        1004, "BHAccount/HeroNameChange", WebKeys.SessionHead, "WebAccountHeroNameChange", static r => ref r.callback_account_hero_name_change,
        WebKey.Text("hero_name"));

    public static readonly WebCommand<T_WEB_ACCOUNT_OTHER_USER_INFO> AccountOtherUserInfo = new(
        1005, "BHAccount/OtherUserInfo", WebKeys.SessionHead, "WebAccountOtherUserInfo", static r => ref r.callback_account_other_user_info,
        WebKey.Long("other_user_index"), WebKey.Text("other_hero_name"));

    public static readonly WebCommand<T_WEB_ACCOUNT_GET_PAST_RANKING_LIST> AccountGetPastRankingList = new(
        1006, "BHAccount/GetPastRankingList", WebKeys.SessionHead, "WebAccountGetPastRankingList", null);

    public static readonly WebCommand<T_WEB_ACCOUNT_ACCOUNT_OFFLINE_CHECK> AccountOfflineCheck = new(
        1007, "BHAccount/OfflineCheck", WebKeys.SessionHead, "WebAccountOfflineCheck", null,
        WebKey.Int("client_offline_sec"));

    public static readonly WebCommand<T_WEB_ACCOUNT_ACCOUNT_OFFLINE_REWARD> AccountOfflineReward = new(
        1008, "BHAccount/OfflineReward", WebKeys.SessionHead, "WebAccountOfflineReward", static r => ref r.callback_account_offline_reward,
        WebKey.Int("client_offline_sec"));

    public static readonly WebCommand<T_WEB_ACCOUNT_CHANGE_COUNTRY> AccountChangeCountry = new(
        1009, "BHAccount/ChangeCountry", WebKeys.SessionHead, "WebAccountChangeCountry", static r => ref r.callback_account_change_country,
        WebKey.Text("country"));

    /// <summary>Polled by the lobby, so it runs unseen.</summary>
    public static readonly WebCommand<T_WEB_ACCOUNT_REFRESH_LOBBY> AccountRefreshLobby = new(
        1011, "BHAccount/RefreshLobby", WebKeys.SessionHead, "WebAccountRefreshLobby", static r => ref r.callback_account_refresh_lobby)
    {
        Overlay = false,
    };

    public static readonly WebCommand<T_WEB_ACCOUNT_INIT_LOBBY> AccountInitLobbyData = new(
        1012, "BHAccount/InitLobbyData", WebKeys.SessionHead, "WebAccountInitLobby", static r => ref r.callback_account_init_lobby);

    public static readonly WebCommand<T_WEB_ACCOUNT_SELECT_KINGDOM> AccountSelectKingdom = new(
        1013, "BHAccount/SelectKingdom", WebKeys.SessionHead, "WebAccountSelectKingdom", static r => ref r.callback_account_select_kingdom,
        WebKey.Text("hero_name"), WebKeys.Kingdom, WebKey.Text("user_sex"));

    public static readonly WebCommand<T_WEB_ACCOUNT_TOTAL_RANKING_REWARD> AccountTotalRankingReward = new(
        1014, "BHAccount/TotalRankingReward", WebKeys.SessionHead, "WebAccountTotalRankingReward", static r => ref r.callback_account_total_ranking_reward);

    /// <summary>Only ever answered: the request method sends nothing.</summary>
    public static readonly WebCommand<T_WEB_ACCOUNT_PRE_REBIRTH> AccountPreRebirth = new(
        1015, null, WebKeys.NoHead, "WebAccountPreRebirth", static r => ref r.callback_account_pre_rebirth);

    public static readonly WebCommand<T_WEB_ACCOUNT_SET_MACRO_USER> AccountSetMacroUser = new(
        1016, "BHAccount/SetMacroUser", WebKeys.SessionHead, "WebSetMacroUser", static r => ref r.callback_account_set_macro_user,
        WebKey.IntAsText("macro_flag"));

    public static readonly WebCommand<T_WEB_ACCOUNT_LOGIN> AccountTestLogin = new(
        1017, "BHAccount/TestLogin", WebKeys.NoHead, "WebAccountLogin", static r => ref r.callback_test_account_login,
        WebKeys.PlatformAsLoginType, WebKeys.OsVersion, WebKeys.OsType, WebKeys.Platform, WebKeys.LoginId, WebKeys.DeviceId,
        WebKeys.UserNation, WebKeys.Version);

    public static readonly WebCommand<T_WEB_ACCOUNT_MYREFUNDLIST> AccountMyRefundList = new(
        1018, "BHAccount/MyRefundList", WebKeys.SessionHead, "WebAccountMyRefundList", static r => ref r.callback_account_mygoods_refund);

    public static readonly WebCommand<T_WEB_ACCOUNT_GET_ACCOUNT_LIST> AccountGetAccountList = new(
        1019, "BHAccount/GetAccountList", WebKeys.NoHead, "WebAccountGetAccountList", static r => ref r.callback_account_get_account_list,
        WebKeys.Identity);

    public static readonly WebCommand<T_WEB_ACCOUNT_CREATE_ACCOUNT> AccountCreateAccount = new(
        1020, "BHAccount/CreateAccount", WebKeys.NoHead, "WebAccountCreateAccount", static r => ref r.callback_account_create_account,
        [WebKeys.AccountOtp, .. WebKeys.Identity, WebKey.Text("hero_name"), WebKey.Text("user_sex")]);

    public static readonly WebCommand<T_WEB_ACCOUNT_DELETE_ACCOUNT> AccountDeleteAccount = new(
        1021, "BHAccount/DeleteAccount", WebKeys.VersionHead, "WebAccountDeleteAccount", static r => ref r.callback_account_delete_account,
        WebKeys.AccountOtp, WebKey.IntAsText("user_index"));

    public static readonly WebCommand<T_WEB_ACCOUNT_DELETE_ACCOUNT_CANCEL> AccountDeleteAccountCancel = new(
        1022, "BHAccount/DeleteAccountCancel", WebKeys.VersionHead, "WebAccountDeleteAccountCancel", static r => ref r.callback_account_delete_account_cancel,
        WebKeys.AccountOtp, WebKey.IntAsText("user_index"));

    public static readonly WebCommand<T_WEB_ACCOUNT_SET_AVATAR_POSE> AccountSetAvatarPose = new(
        1023, "BHAccount/SetAvatarPose", WebKeys.SessionHead, "WebAccountSetAvatarPose", static r => ref r.callback_account_set_avatar_pose,
        WebKey.Text("avatar_pose"));

    public static readonly WebCommand<T_WEB_ACCOUNT_GIFT_EVENT_REWARD> AccountGiftEventReward = new(
        1024, "BHAccount/GiftEventReward", WebKeys.SessionHead, "WebAccountGiftEventReward", static r => ref r.callback_account_gift_event_reward,
        WebKey.Text("gift_id"));

    public static readonly WebCommand<T_WEB_ACCOUNT_MAKE_GOODS> AccountMakeGoods = new(
        1025, "BHAccount/MakeGoods", WebKeys.SessionHead, "WebAccountMakeGoods", static r => ref r.callback_account_make_goods,
        WebKey.Text("goods_id"), WebKey.IntAsText("make_count"));

    public void BHAccountLogin() => AccountLogin.Send(this);

    public void BHAccountCreateHeroName(string hero_name, string user_sex) => AccountCreateHeroName.Send(this, hero_name, user_sex);

    public void BHAccountRebirth(int clear_stage) => AccountRebirth.Send(this, clear_stage);

    public void BHAccountHeroNameChange(string hero_name) => AccountHeroNameChange.Send(this, hero_name);

    public void BHAccountOtherUserInfo(long other_user_index, string other_hero_name) => AccountOtherUserInfo.Send(this, other_user_index, other_hero_name);

    public void BHAccountGetPastRankingList() => AccountGetPastRankingList.Send(this);

    public void BHAccountOfflineCheck(int client_offline_sec) => AccountOfflineCheck.Send(this, client_offline_sec);

    public void BHAccountOfflineReward(int client_offline_sec) => AccountOfflineReward.Send(this, client_offline_sec);

    public void BHAccountChangeCountry(string country) => AccountChangeCountry.Send(this, country);

    public void BHAccountRefreshLobby() => AccountRefreshLobby.Send(this);

    public void BHAccountInitLobbyData() => AccountInitLobbyData.Send(this);

    public void BHAccountSelectKingdom(string hero_name, string user_sex) => AccountSelectKingdom.Send(this, hero_name, user_sex);

    public void BHAccountTotalRankingReward() => AccountTotalRankingReward.Send(this);

    /// <summary>Sends nothing and changes nothing.</summary>
    public void BHAccountPreRebirth()
    {
    }

    public void BHAccountSetMacroUser(int macro_flag) => AccountSetMacroUser.Send(this, macro_flag);

    public void BHAccountTestLogin() => AccountTestLogin.Send(this);

    public void BHAccountMyRefundList() => AccountMyRefundList.Send(this);

    public void BHAccountGetAccountList() => AccountGetAccountList.Send(this);

    public void BHAccountCreateAccount(string strHeroName, string _user_sex) => AccountCreateAccount.Send(this, strHeroName, _user_sex);

    public void BHAccountDeleteAccount(int user_index) => AccountDeleteAccount.Send(this, user_index);

    public void BHAccountDeleteAccountCancel(int user_index) => AccountDeleteAccountCancel.Send(this, user_index);

    public void BHAccountSetAvatarPose(string strPose) => AccountSetAvatarPose.Send(this, strPose);

    public void BHAccountGiftEventReward(string gift_id) => AccountGiftEventReward.Send(this, gift_id);

    public void BHAccountMakeGoods(string goods_id, int make_count) => AccountMakeGoods.Send(this, goods_id, make_count);
}
