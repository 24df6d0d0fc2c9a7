namespace Game.Net.Records;

/// <summary>The reply of BHShop/BuyShopAvatar. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_SHOP_BUY_SHOP_AVATAR
{
    /// <summary>The goods delta.</summary>
    public T_WEB_GOODS_DATA? goods_data;
}
