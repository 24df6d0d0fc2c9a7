namespace Game.Net.Records;

/// <summary>The reply of BHAccount/OfflineReward. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ACCOUNT_ACCOUNT_OFFLINE_REWARD
{
    public T_WEB_OFFLINE_DATA? offline_data;
    public T_WEB_GOODS_DATA? goods_data;
    public string[]? vip_add_goods;
}
