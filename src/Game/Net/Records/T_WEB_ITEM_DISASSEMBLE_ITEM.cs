namespace Game.Net.Records;

/// <summary>The reply of BHItem/DisassembleItem. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ITEM_DISASSEMBLE_ITEM
{
    /// <summary>Uids of the items taken apart.</summary>
    public List<long>? del_item_uid;

    public T_WEB_GOODS_DATA? goods_data;
}
