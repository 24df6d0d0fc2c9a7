/*
 * Holds the delegates that hand account replies, as typed records, to whichever screen asked for
 * them. The fields carry no logic and start out null, meaning nobody is listening. They are plain
 * fields rather than events, so code outside the class can replace or clear them.
 */
using Game.Net.Records;

namespace Game.Net;

// Callback fields of the account commands: the caller stores its handler before sending, and a
// later store replaces the earlier one.
public sealed partial class BHRecvManager
{
    /// <summary>
    /// A name refused as taken or too long is answered by HandlingError on the title ticker,
    /// leaving the naming popup open for another try.
    /// </summary>
    public Action<T_WEB_ACCOUNT_CREATE_HERO_NAME>? callback_account_create_hero_name;
    public Action<T_WEB_ACCOUNT_REBIRTH>? callback_account_rebirth;
    public Action<T_WEB_ACCOUNT_HERO_NAME_CHAGNGE>? callback_account_hero_name_change;
    public Action<T_WEB_ACCOUNT_OTHER_USER_INFO>? callback_account_other_user_info;
    /// <summary>
    /// BHAccountOfflineCheck requests this reward itself when offline_raise_stage is 1 or more, and
    /// stores no handler here first.
    /// </summary>
    public Action<T_WEB_ACCOUNT_ACCOUNT_OFFLINE_REWARD>? callback_account_offline_reward;
    /// <summary>
    /// BHAccountChangeCountry passes tbl_user to GX.pd.SetUser before the screen's handler runs, so
    /// the handler can read the updated account.
    /// </summary>
    public Action<T_WEB_ACCOUNT_CHANGE_COUNTRY>? callback_account_change_country;
    public Action<T_WEB_ACCOUNT_REFRESH_LOBBY>? callback_account_refresh_lobby;
    public Action<T_WEB_ACCOUNT_INIT_LOBBY>? callback_account_init_lobby;
    public Action<T_WEB_ACCOUNT_SELECT_KINGDOM>? callback_account_select_kingdom;
    public Action<T_WEB_ACCOUNT_TOTAL_RANKING_REWARD>? callback_account_total_ranking_reward;
    public Action<T_WEB_ACCOUNT_PRE_REBIRTH>? callback_account_pre_rebirth;
    public Action<T_WEB_ACCOUNT_SET_MACRO_USER>? callback_account_set_macro_user;
    public Action<T_WEB_ACCOUNT_LOGIN>? callback_test_account_login;
    public Action<T_WEB_ACCOUNT_MYREFUNDLIST>? callback_account_mygoods_refund;
    public Action<T_WEB_ACCOUNT_GET_ACCOUNT_LIST>? callback_account_get_account_list;
    public Action<T_WEB_ACCOUNT_CREATE_ACCOUNT>? callback_account_create_account;
    public Action<T_WEB_ACCOUNT_DELETE_ACCOUNT>? callback_account_delete_account;
    public Action<T_WEB_ACCOUNT_DELETE_ACCOUNT_CANCEL>? callback_account_delete_account_cancel;
    public Action<T_WEB_ACCOUNT_SET_AVATAR_POSE>? callback_account_set_avatar_pose;
    public Action<T_WEB_ACCOUNT_GIFT_EVENT_REWARD>? callback_account_gift_event_reward;
    public Action<T_WEB_ACCOUNT_MAKE_GOODS>? callback_account_make_goods;
}
