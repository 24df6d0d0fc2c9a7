namespace Game.Net.Records;

/// <summary>The reply of BHItem/OpenJewelSlot. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ITEM_OPEN_JEWEL_SLOT
{
    /// <summary>Not read by the client.</summary>
    public int request_jewel_slot_index;

    /// <summary>Not read by the client.</summary>
    public int open_result;

    /// <summary>The changed equipment rows.</summary>
    public T_WEB_USER_ITEM[]? tbl_user_item_list;

    /// <summary>The goods delta.</summary>
    public T_WEB_GOODS_DATA? goods_data;
}
