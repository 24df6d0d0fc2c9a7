namespace Game.Net.Records;

/// <summary>The reply of BHShop/GetEventShopList. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_SHOP_GET_EVENT_SHOP_LIST
{
    /// <summary>The purchase limits.</summary>
    public T_WEB_SERVER_SHOP_LIMIT[]? tbl_server_shop_limit_list;
}
