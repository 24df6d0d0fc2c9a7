namespace Game.Net.Records;

/// <summary>The reply of BHBox/BoxReward. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_BOX_BOX_REWARD
{
    /// <summary>The goods delta.</summary>
    public T_WEB_GOODS_DATA? goods_data;
}
