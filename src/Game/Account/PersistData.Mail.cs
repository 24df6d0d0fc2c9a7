using Game.Net.Records;

namespace Game.Account;

// The mail list, replaced whole each time the mail screen fetches it.
public sealed partial class PersistData
{
    public Dictionary<long, MailData> dicServerMailList = new();

    public MailData? GetMailData(long mail_uid) => dicServerMailList.GetValueOrDefault(mail_uid);

    public void SetUserMailToMailData(T_WEB_USER_MAIL row, MailData data)
    {
        data.mail_uid = row.mail_uid;
        data.title = row.message_title;
        data.content = row.message_content;
        data.itemType = row.reward_item;
        data.amount = row.reward_item_amount;
        data.date = row.mail_expired_datetime;
    }

    /// <summary>Replaces the list; a uid that comes twice keeps its last row.</summary>
    public void SetUserMailList_at_first(T_WEB_USER_MAIL?[]? rows)
    {
        dicServerMailList.Clear();
        foreach (var row in rows ?? [])
        {
            if (row is null)
            {
                continue;
            }

            var mail = new MailData();
            SetUserMailToMailData(row, mail);
            dicServerMailList[row.mail_uid] = mail;
        }
    }
}
