namespace Game.Net.Records;

/// <summary>The reply of BHBank/MakeGoldbar. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_BANK_MAKE_GOLDBAR
{
    /// <summary>The goods delta.</summary>
    public T_WEB_GOODS_DATA? goods_data;
}
