namespace Game.Net.Records;

/// <summary>The reply of BHBank/ShopBuy. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_BANK_SHOP_BUY
{
    /// <summary>The goods delta.</summary>
    public T_WEB_GOODS_DATA? goods_data;
}
