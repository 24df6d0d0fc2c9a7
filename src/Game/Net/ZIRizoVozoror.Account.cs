/*
 * Describes the account requests as partial methods whose WebCommand attribute gives the id,
 * server path, reply record and keys. Calling a method supplies the arguments. The Keys string
 * fixes what is sent and in which order: a "$" entry names a shared key whose value is read when
 * the request is built, while a "name:Kind" entry takes the next argument. Arguments therefore
 * bind by position, not by name, and reordering parameters or keys alone would send values under
 * the wrong names. Where no Head is given, the version and session go first.
 */
using Game.Net.Records;

namespace Game.Net;

// The account commands. The identity commands (login, character list, creation, test login) send
// identity keys instead of the session; deletion and its cancel send the account's one-time
// password; naming sends both.
public sealed partial class ZIRizoVozoror
{
    /// <summary>The login: "user_index" only while a character is chosen.</summary>
    [WebCommand(1001, "BHAccount/Login", "WebAccountLogin", typeof(T_WEB_ACCOUNT_LOGIN),
        Head = WebHead.None, Keys = "$AccountOtp $LoginType $OsVersion $OsType $Platform $ChosenUserIndex $DeviceId $Country $Version $FcmToken")]
    public partial void BHAccountLogin();

    /// <summary>The one command with both the session and the one-time password; a character must be chosen.</summary>
    [WebCommand(1002, "BHAccount/CreateHeroName", "WebAccountCreateHeroName", typeof(T_WEB_ACCOUNT_CREATE_HERO_NAME),
        Callback = "callback_account_create_hero_name", Keys = "$AccountOtp $RequiredUserIndex hero_name:Text $Kingdom user_sex:Text")]
    public partial void BHAccountCreateHeroName(string hero_name, string user_sex);

    /// <summary>
    /// The argument goes out as "client_clear_stage" although the parameter is named differently,
    /// because only its position counts. A stage of 120 travels as the number 120, not as "120".
    /// </summary>
    [WebCommand(1003, "BHAccount/Rebirth", "WebAccountRebirth", typeof(T_WEB_ACCOUNT_REBIRTH),
        Callback = "callback_account_rebirth", Keys = "client_clear_stage:Int")]
    public partial void BHAccountRebirth(int clear_stage);

    /// <summary>
    /// The session is the only identity sent here, so unlike BHAccountCreateHeroName this needs no
    /// chosen character.
    /// </summary>
    [WebCommand(1004, "BHAccount/HeroNameChange", "WebAccountHeroNameChange", typeof(T_WEB_ACCOUNT_HERO_NAME_CHAGNGE),
        Callback = "callback_account_hero_name_change", Keys = "hero_name:Text")]
    public partial void BHAccountHeroNameChange(string hero_name);

    /// <summary>
    /// Both keys are always present. A null name is a valid Text value and goes as null.
    /// </summary>
    [WebCommand(1005, "BHAccount/OtherUserInfo", "WebAccountOtherUserInfo", typeof(T_WEB_ACCOUNT_OTHER_USER_INFO),
        Callback = "callback_account_other_user_info", Keys = "other_user_index:Long other_hero_name:Text")]
    public partial void BHAccountOtherUserInfo(long other_user_index, string other_hero_name);

    /// <summary>
    /// No callback is named, and the request carries nothing beyond its head.
    /// </summary>
    [WebCommand(1006, "BHAccount/GetPastRankingList", "WebAccountGetPastRankingList", typeof(T_WEB_ACCOUNT_GET_PAST_RANKING_LIST))]
    public partial void BHAccountGetPastRankingList();

    /// <summary>
    /// Carries the same key as BHAccountOfflineReward but names no callback.
    /// </summary>
    [WebCommand(1007, "BHAccount/OfflineCheck", "WebAccountOfflineCheck", typeof(T_WEB_ACCOUNT_ACCOUNT_OFFLINE_CHECK),
        Keys = "client_offline_sec:Int")]
    public partial void BHAccountOfflineCheck(int client_offline_sec);

    /// <summary>
    /// The seconds come from the caller again; nothing here ties them to the value given to
    /// BHAccountOfflineCheck.
    /// </summary>
    [WebCommand(1008, "BHAccount/OfflineReward", "WebAccountOfflineReward", typeof(T_WEB_ACCOUNT_ACCOUNT_OFFLINE_REWARD),
        Callback = "callback_account_offline_reward", Keys = "client_offline_sec:Int")]
    public partial void BHAccountOfflineReward(int client_offline_sec);

    /// <summary>
    /// "country" is an argument here. The shared $Country key has the same name but always sends
    /// "~", so using it would lose the player's choice.
    /// </summary>
    [WebCommand(1009, "BHAccount/ChangeCountry", "WebAccountChangeCountry", typeof(T_WEB_ACCOUNT_CHANGE_COUNTRY),
        Callback = "callback_account_change_country", Keys = "country:Text")]
    public partial void BHAccountChangeCountry(string country);

    /// <summary>Polled by the lobby, so it runs unseen.</summary>
    [WebCommand(1011, "BHAccount/RefreshLobby", "WebAccountRefreshLobby", typeof(T_WEB_ACCOUNT_REFRESH_LOBBY),
        Callback = "callback_account_refresh_lobby", Options = WebCommandOptions.NoOverlay)]
    public partial void BHAccountRefreshLobby();

    /// <summary>
    /// Lacks the NoOverlay option that BHAccountRefreshLobby sets.
    /// </summary>
    [WebCommand(1012, "BHAccount/InitLobbyData", "WebAccountInitLobby", typeof(T_WEB_ACCOUNT_INIT_LOBBY), Callback = "callback_account_init_lobby")]
    public partial void BHAccountInitLobbyData();

    /// <summary>
    /// $Kingdom sits between the two arguments but consumes neither: hero_name takes the first,
    /// "user_kingdom" is always "griffon", and user_sex takes the second.
    /// </summary>
    [WebCommand(1013, "BHAccount/SelectKingdom", "WebAccountSelectKingdom", typeof(T_WEB_ACCOUNT_SELECT_KINGDOM),
        Callback = "callback_account_select_kingdom", Keys = "hero_name:Text $Kingdom user_sex:Text")]
    public partial void BHAccountSelectKingdom(string hero_name, string user_sex);

    [WebCommand(1014, "BHAccount/TotalRankingReward", "WebAccountTotalRankingReward", typeof(T_WEB_ACCOUNT_TOTAL_RANKING_REWARD),
        Callback = "callback_account_total_ranking_reward")]
    public partial void BHAccountTotalRankingReward();

    /// <summary>Sends nothing and changes nothing.</summary>
    [WebCommand(1015, null, "WebAccountPreRebirth", typeof(T_WEB_ACCOUNT_PRE_REBIRTH),
        Callback = "callback_account_pre_rebirth", Head = WebHead.None)]
    public void BHAccountPreRebirth()
    {
    }

    /// <summary>
    /// The flag travels as decimal text, so 1 is sent as "1". Changing the kind to Int would change
    /// the JSON type.
    /// </summary>
    [WebCommand(1016, "BHAccount/SetMacroUser", "WebSetMacroUser", typeof(T_WEB_ACCOUNT_SET_MACRO_USER),
        Callback = "callback_account_set_macro_user", Keys = "macro_flag:IntAsText")]
    public partial void BHAccountSetMacroUser(int macro_flag);

    /// <summary>
    /// Shares its reply record with BHAccountLogin but has its own id, path and callback.
    /// "login_type" and "platform" both carry the platform name, and "country" carries the
    /// account's nation instead of "~". With no head, $Version has to be listed among the keys.
    /// </summary>
    [WebCommand(1017, "BHAccount/TestLogin", "WebAccountLogin", typeof(T_WEB_ACCOUNT_LOGIN),
        Callback = "callback_test_account_login", Head = WebHead.None, Keys = "$PlatformAsLoginType $OsVersion $OsType $Platform $LoginId $DeviceId $UserNation $Version")]
    public partial void BHAccountTestLogin();

    /// <summary>
    /// The callback's name does not follow the method's, so search for it by the string given here.
    /// </summary>
    [WebCommand(1018, "BHAccount/MyRefundList", "WebAccountMyRefundList", typeof(T_WEB_ACCOUNT_MYREFUNDLIST),
        Callback = "callback_account_mygoods_refund")]
    public partial void BHAccountMyRefundList();

    /// <summary>
    /// Spells out the same nine keys, in the same order, as WebKeys.Identity. This is a separate
    /// string, so a change to that list does not reach it.
    /// </summary>
    [WebCommand(1019, "BHAccount/GetAccountList", "WebAccountGetAccountList", typeof(T_WEB_ACCOUNT_GET_ACCOUNT_LIST),
        Callback = "callback_account_get_account_list", Head = WebHead.None, Keys = "$LoginType $OsVersion $OsType $Platform $LoginId $DeviceId $Country $Version $FcmToken")]
    public partial void BHAccountGetAccountList();

    /// <summary>
    /// The one-time password comes first, then the identity keys, then the two arguments. No
    /// "user_index" is sent, so no character needs to be chosen.
    /// </summary>
    [WebCommand(1020, "BHAccount/CreateAccount", "WebAccountCreateAccount", typeof(T_WEB_ACCOUNT_CREATE_ACCOUNT),
        Callback = "callback_account_create_account", Head = WebHead.None, Keys = "$AccountOtp $LoginType $OsVersion $OsType $Platform $LoginId $DeviceId $Country $Version $FcmToken hero_name:Text user_sex:Text")]
    public partial void BHAccountCreateAccount(string strHeroName, string _user_sex);

    /// <summary>
    /// "user_index" comes from the caller rather than from the chosen character, and travels as
    /// text: 7 becomes "7", where the login sends a number.
    /// </summary>
    [WebCommand(1021, "BHAccount/DeleteAccount", "WebAccountDeleteAccount", typeof(T_WEB_ACCOUNT_DELETE_ACCOUNT),
        Callback = "callback_account_delete_account", Head = WebHead.Version, Keys = "$AccountOtp user_index:IntAsText")]
    public partial void BHAccountDeleteAccount(int user_index);

    /// <summary>
    /// Takes the same keys as BHAccountDeleteAccount, so the caller must pass the index of the
    /// character whose deletion is to be cancelled.
    /// </summary>
    [WebCommand(1022, "BHAccount/DeleteAccountCancel", "WebAccountDeleteAccountCancel", typeof(T_WEB_ACCOUNT_DELETE_ACCOUNT_CANCEL),
        Callback = "callback_account_delete_account_cancel", Head = WebHead.Version, Keys = "$AccountOtp user_index:IntAsText")]
    public partial void BHAccountDeleteAccountCancel(int user_index);

    /// <summary>
    /// A null pose is still sent, as null, because only provided keys can be left out.
    /// </summary>
    [WebCommand(1023, "BHAccount/SetAvatarPose", "WebAccountSetAvatarPose", typeof(T_WEB_ACCOUNT_SET_AVATAR_POSE),
        Callback = "callback_account_set_avatar_pose", Keys = "avatar_pose:Text")]
    public partial void BHAccountSetAvatarPose(string strPose);

    [WebCommand(1024, "BHAccount/GiftEventReward", "WebAccountGiftEventReward", typeof(T_WEB_ACCOUNT_GIFT_EVENT_REWARD),
        Callback = "callback_account_gift_event_reward", Keys = "gift_id:Text")]
    public partial void BHAccountGiftEventReward(string gift_id);

    /// <summary>
    /// The count goes as text, so 3 is sent as "3", whereas BHBankMakeGoldbar sends its
    /// "make_count" as a number.
    /// </summary>
    [WebCommand(1025, "BHAccount/MakeGoods", "WebAccountMakeGoods", typeof(T_WEB_ACCOUNT_MAKE_GOODS),
        Callback = "callback_account_make_goods", Keys = "goods_id:Text make_count:IntAsText")]
    public partial void BHAccountMakeGoods(string goods_id, int make_count);

    /// <summary>Moves the account from one social login to another; nothing sends it. Only the two ids go, no version and no session.</summary>
    [WebCommand(1026, "BHAccount/SwapFacebookAccount", "WebAccountSwapFacebookAccount", typeof(T_WEB_ACCOUNT_SWAP_FACEBOOK_ACCOUNT),
        Callback = "callback_account_swap_facebook_account", Head = WebHead.None, Keys = "login_id:Text new_login_id:Text")]
    public partial void BHAccountSwapFacebookAccount(string old_login_id, string new_login_id);
}
