namespace Game.net.records;

/// <summary>The reply of BHItem/OpenJewelSlot. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ITEM_OPEN_JEWEL_SLOT
{
    public int request_jewel_slot_index;
    public int open_result;
    public T_WEB_USER_ITEM[]? tbl_user_item_list;
    public T_WEB_GOODS_DATA? goods_data;
}
