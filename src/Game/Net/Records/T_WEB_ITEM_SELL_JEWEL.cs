namespace Game.Net.Records;

/// <summary>The reply of BHItem/SellJewel. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ITEM_SELL_JEWEL
{
    /// <summary>The goods delta.</summary>
    public T_WEB_GOODS_DATA? goods_data;
}
