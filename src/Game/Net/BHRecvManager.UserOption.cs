/*
 * Declares nullable delegates typed by the T_WEB_USER_OPTION_ records, so every reply here is
 * delivered separately even where several commands concern the same row.
 */
using Game.Net.Records;

namespace Game.Net;

// Callback fields of the option-row commands (the option row's own reply goes on with the login chain).
public sealed partial class BHRecvManager
{
    public Action<T_WEB_USER_OPTION_SET_USER_SKILL>? callback_user_option_set_user_skill;
    /// <summary>
    /// The three _inven commands answer with separate records, so a screen offering all three has
    /// to set three fields.
    /// </summary>
    public Action<T_WEB_USER_OPTION_ADD_BOX_INVEN>? callback_user_option_add_box_inven;
    public Action<T_WEB_USER_OPTION_ADD_EQUIP_INVEN>? callback_user_option_add_equip_inven;
    public Action<T_WEB_USER_OPTION_ADD_FRIEND_INVEN>? callback_user_option_add_friend_inven;
    public Action<T_WEB_USER_OPTION_SET_USER_OPTION>? callback_user_option_set_user_option;
    public Action<T_WEB_USER_OPTION_SET_USER_STAT>? callback_user_option_set_user_stat;
    public Action<T_WEB_USER_OPTION_GET_ATTEND_REWARD>? callback_user_option_get_attend_reward;
    public Action<T_WEB_USER_OPTION_GET_ACCUMULATE_REWARD>? callback_user_option_get_accumulate_reward;
    /// <summary>
    /// Separate from callback_user_option_set_user_option, which receives a different record.
    /// </summary>
    public Action<T_WEB_USER_OPTION_UPDATE_CLIENT_OPTION>? callback_user_option_update_client_option;
}
