/*
 * Declares nullable delegates, one per mail reply record; a field stays null until some caller
 * assigns a handler.
 */
using Game.Net.Records;

namespace Game.Net;

// Callback fields of the mail commands.
public sealed partial class BHRecvManager
{
    public Action<T_WEB_MAIL_GET_USER_MAILLIST>? callback_mail_get_user_maillist;
    public Action<T_WEB_MAIL_REWARD_MAIL>? callback_mail_reward_mail;
    public Action<T_WEB_MAIL_REWARD_MAIL_ALL>? callback_mail_reward_mail_all;
}
