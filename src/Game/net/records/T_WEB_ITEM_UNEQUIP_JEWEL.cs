namespace Game.net.records;

/// <summary>The reply of BHItem/UnEquipJewel. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ITEM_UNEQUIP_JEWEL
{
    public long item_uid;
    public int request_jewel_slot;
    public T_WEB_USER_ITEM[]? tbl_user_item_list;
    public T_WEB_GOODS_DATA? goods_data;
}
