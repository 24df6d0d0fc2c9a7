namespace Game.Net.Records;

/// <summary>The reply of BHMail/RewardMailAll. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_MAIL_REWARD_MAIL_ALL
{
    /// <summary>The collected mails.</summary>
    public long[]? reward_uid_array;

    public T_WEB_GOODS_DATA? goods_data;
}
