namespace Game.Net.Records;

/// <summary>The reply of BHItem/ReforgeItem. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ITEM_REFORGE_ITEM
{
    public long reforge_item_uid;
    public T_WEB_USER_ITEM[]? tbl_user_item_list;
    public T_WEB_GOODS_DATA? goods_data;
}
