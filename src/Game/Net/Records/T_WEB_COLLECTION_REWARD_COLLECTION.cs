namespace Game.Net.Records;

/// <summary>The reply of BHCollection/RewardCollection. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_COLLECTION_REWARD_COLLECTION
{
    /// <summary>The goods delta; its gains are what the screen shows.</summary>
    public T_WEB_GOODS_DATA? goods_data;
}
