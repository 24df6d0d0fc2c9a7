namespace Game.Net.Records;

/// <summary>The reply of BHShop/GetMonthlyProductList. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_SHOP_GET_MONTHLY_PRODUCT_LIST
{
    /// <summary>The monthly products.</summary>
    public T_WEB_SERVER_USER_MONTHLY_PRODUCT[]? tbl_user_monthly_product_list;
}
