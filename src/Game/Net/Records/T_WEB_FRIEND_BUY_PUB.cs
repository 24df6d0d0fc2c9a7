namespace Game.Net.Records;

/// <summary>The reply of BHFriend/BuyPub and BHFriend/BuyPubAll. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_FRIEND_BUY_PUB
{
    /// <summary>The goods delta.</summary>
    public T_WEB_GOODS_DATA? goods_data;
}
