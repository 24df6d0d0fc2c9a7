namespace Game.Net.Records;

/// <summary>The reply of BHAccount/GiftEventReward. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ACCOUNT_GIFT_EVENT_REWARD
{
    public T_WEB_USER? tbl_user;
    public T_WEB_GOODS_DATA? goods_data;
}
