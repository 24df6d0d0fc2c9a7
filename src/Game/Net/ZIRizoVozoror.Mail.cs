using Game.Net.Records;

namespace Game.Net;

// The mailbox: the list, one mail, and the rest at once.
public sealed partial class ZIRizoVozoror
{
    public static readonly WebCommand<T_WEB_MAIL_GET_USER_MAILLIST> MailGetUserMailList = new(
        2601, "BHMail/GetUserMailList", WebKeys.SessionHead, "WebMailGetUserMailList", static r => ref r.callback_mail_get_user_maillist);

    public static readonly WebCommand<T_WEB_MAIL_REWARD_MAIL> MailRewardMail = new(
        2602, "BHMail/RewardMail", WebKeys.SessionHead, "WebMailRewardMail", static r => ref r.callback_mail_reward_mail,
        WebKey.Long("mail_uid"));

    public static readonly WebCommand<T_WEB_MAIL_REWARD_MAIL_ALL> MailRewardMailAll = new(
        2603, "BHMail/RewardMailAll", WebKeys.SessionHead, "WebMailRewardMailAll", static r => ref r.callback_mail_reward_mail_all);

    public void BHMailGetUserMailList() => MailGetUserMailList.Send(this);

    public void BHMailRewardMail(long mail_uid) => MailRewardMail.Send(this, mail_uid);

    public void BHMailRewardMailAll() => MailRewardMailAll.Send(this);
}
