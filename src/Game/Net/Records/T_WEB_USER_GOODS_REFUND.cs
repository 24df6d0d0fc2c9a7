namespace Game.Net.Records;

/// <summary>One refund row. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_GOODS_REFUND
{
    /// <summary>Why the refund was made.</summary>
    public string? content;

    /// <summary>Goods taken back.</summary>
    public string? target_goods;

    public string? old_goods_value;

    /// <summary>Goods given.</summary>
    public string? refund_goods;

    public string? new_goods_value;

    /// <summary>Date of the refund.</summary>
    public string? regdate;
}
