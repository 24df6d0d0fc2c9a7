namespace Game.Net.Records;

/// <summary>One goods bonus event. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_SERVER_ADD_GOODS_EVENT
{
    public int event_index;

    /// <summary>End of the bonus time.</summary>
    public long end_datetime;

    /// <summary>Goods the bonus applies to.</summary>
    public string? goods_type;

    public int goods_add_rate;
}
