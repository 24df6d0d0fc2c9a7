namespace Game.Net.Records;

/// <summary>The reply of BHCollection/MultiRewardCollection. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_COLLECTION_MULTI_REWARD_COLLECTION
{
    /// <summary>The goods delta; the screen shows its gains summed per goods type.</summary>
    public T_WEB_GOODS_DATA? goods_data;
}
