namespace Game.net.records;

/// <summary>The reply of BHItem/EquipJewel. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ITEM_EQUIP_JEWEL
{
    public long item_uid;
    public string? request_jewel_id;
    public int request_jewel_slot;
    public T_WEB_USER_ITEM[]? tbl_user_item_list;
    public T_WEB_GOODS_DATA? goods_data;
}
