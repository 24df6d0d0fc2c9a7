namespace Game.Net.Records;

/// <summary>The reply of BHBox/AllBoxReward. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_BOX_ALL_BOX_REWARD
{
    /// <summary>The opened boxes' unique ids (not read by the client).</summary>
    public List<string>? delete_box_uid;

    /// <summary>One entry per opened box: its unique id in decimal, ";", and the goods string it gave.</summary>
    public List<string>? delete_box_data_array;

    /// <summary>The goods delta.</summary>
    public T_WEB_GOODS_DATA? goods_data;
}
