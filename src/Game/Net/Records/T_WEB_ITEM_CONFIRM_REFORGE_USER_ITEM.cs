namespace Game.Net.Records;

/// <summary>The reply of BHItem/ConfirmReforgeUserItem. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ITEM_CONFIRM_REFORGE_USER_ITEM
{
    public T_WEB_USER_ITEM[]? tbl_user_item_list;
    public T_WEB_GOODS_DATA? goods_data;

    /// <summary>The flag sent: 1 shows the effect on the right, 0 on the left.</summary>
    public int new_reforge_confirm_flag;
}
