namespace Game.Net.Records;

/// <summary>The reply of BHMail/RewardMail. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_MAIL_REWARD_MAIL
{
    /// <summary>The collected mail.</summary>
    public long request_mail_uid;

    public T_WEB_GOODS_DATA? goods_data;
}
