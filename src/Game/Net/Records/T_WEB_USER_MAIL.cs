namespace Game.Net.Records;

/// <summary>One mail. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_MAIL
{
    public long mail_uid;
    public string? message_title;
    public string? message_content;
    public string? reward_item;
    public long reward_item_amount;
    public string? mail_expired_datetime;
    public int mail_type;
}
