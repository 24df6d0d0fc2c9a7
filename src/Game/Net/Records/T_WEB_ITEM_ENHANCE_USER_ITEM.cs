namespace Game.Net.Records;

/// <summary>The reply of BHItem/EnhanceUserItem. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ITEM_ENHANCE_USER_ITEM
{
    /// <summary>"SUCCESS" when the enhance succeeded.</summary>
    public string? result;

    /// <summary>The enhanced item.</summary>
    public T_WEB_USER_ITEM[]? tbl_user_item_list;

    public T_WEB_GOODS_DATA? goods_data;
}
