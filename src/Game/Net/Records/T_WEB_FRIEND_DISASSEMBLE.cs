namespace Game.Net.Records;

/// <summary>The reply of BHFriend/Disassemble. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_FRIEND_DISASSEMBLE
{
    /// <summary>Not read by the client.</summary>
    public string? friend_list;

    /// <summary>The goods delta; its gains are shown as the reward.</summary>
    public T_WEB_GOODS_DATA? goods_data;
}
