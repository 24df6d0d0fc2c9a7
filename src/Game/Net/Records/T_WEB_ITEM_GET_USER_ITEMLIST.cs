namespace Game.Net.Records;

/// <summary>The reply of BHItem/GetUserItemList. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ITEM_GET_USER_ITEMLIST
{
    /// <summary>Every equipment item of the account.</summary>
    public T_WEB_USER_ITEM[]? tbl_user_item_list;
}
