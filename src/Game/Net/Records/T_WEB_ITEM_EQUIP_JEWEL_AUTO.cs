namespace Game.Net.Records;

/// <summary>The reply of BHItem/EquipJewelAuto. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ITEM_EQUIP_JEWEL_AUTO
{
    /// <summary>Not read by the client.</summary>
    public long item_uid;

    /// <summary>The changed equipment rows.</summary>
    public T_WEB_USER_ITEM[]? tbl_user_item_list;

    /// <summary>The goods delta.</summary>
    public T_WEB_GOODS_DATA? goods_data;
}
