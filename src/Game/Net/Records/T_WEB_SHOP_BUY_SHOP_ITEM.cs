namespace Game.Net.Records;

/// <summary>The reply of BHShop/BuyShopItem. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_SHOP_BUY_SHOP_ITEM
{
    /// <summary>The goods delta.</summary>
    public T_WEB_GOODS_DATA? goods_data;

    /// <summary>The changed purchase limits.</summary>
    public T_WEB_SERVER_SHOP_LIMIT[]? tbl_server_shop_limit_list;

    public int buy_count;

    /// <summary>The goods strings obtained.</summary>
    public List<string>? get_reward_goods_array;
}
