namespace Game.Net.Records;

/// <summary>The reply of BHOdin/JewelMake. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ODIN_JEWEL_MAKE
{
    /// <summary>The goods delta.</summary>
    public T_WEB_GOODS_DATA? goods_data;
}
