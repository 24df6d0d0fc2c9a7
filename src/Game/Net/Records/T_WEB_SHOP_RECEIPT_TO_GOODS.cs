namespace Game.Net.Records;

/// <summary>The reply of BHShop/ReceiptToGoods and BHShop/RetryReceiptToGoods. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_SHOP_RECEIPT_TO_GOODS
{
    /// <summary>The goods delta.</summary>
    public T_WEB_GOODS_DATA? goods_data;

    /// <summary>The goods strings obtained.</summary>
    public List<string>? get_reward_goods_array;

    /// <summary>The monthly products after the purchase.</summary>
    public T_WEB_SERVER_USER_MONTHLY_PRODUCT[]? tbl_user_monthly_product_list;

    /// <summary>The changed purchase limits.</summary>
    public T_WEB_SERVER_SHOP_LIMIT[]? tbl_server_shop_limit_list;
}
