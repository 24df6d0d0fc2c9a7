namespace Game.Net.Records;

/// <summary>The reply of BHShop/RewardMonthlyProduct. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_SHOP_REWARD_MONTHLY_PRODUCT
{
    /// <summary>The goods delta (the day's reward).</summary>
    public T_WEB_GOODS_DATA? goods_data;

    /// <summary>The monthly products after collecting.</summary>
    public T_WEB_SERVER_USER_MONTHLY_PRODUCT[]? tbl_user_monthly_product_list;
}
