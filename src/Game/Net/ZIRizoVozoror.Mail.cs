/*
 * Declares the three mailbox requests, each with its own reply record and callback, so a screen
 * handles each answer separately.
 */
using Game.Net.Records;

namespace Game.Net;

// The mailbox: the list, one mail, and the rest at once.
public sealed partial class ZIRizoVozoror
{
    [WebCommand(2601, "BHMail/GetUserMailList", "WebMailGetUserMailList", typeof(T_WEB_MAIL_GET_USER_MAILLIST),
        Callback = "callback_mail_get_user_maillist")]
    public partial void BHMailGetUserMailList();

    [WebCommand(2602, "BHMail/RewardMail", "WebMailRewardMail", typeof(T_WEB_MAIL_REWARD_MAIL),
        Callback = "callback_mail_reward_mail", Keys = "mail_uid:Long")]
    public partial void BHMailRewardMail(long mail_uid);

    /// <summary>
    /// Names no mail, so the caller cannot leave one out; to take a chosen one, use
    /// BHMailRewardMail.
    /// </summary>
    [WebCommand(2603, "BHMail/RewardMailAll", "WebMailRewardMailAll", typeof(T_WEB_MAIL_REWARD_MAIL_ALL), Callback = "callback_mail_reward_mail_all")]
    public partial void BHMailRewardMailAll();
}
