namespace Game.net.records;

/// <summary>A running hot-time goods event: a bonus or discount in percent for one goods type until its end. Fields are the reply's JSON keys.</summary>
public sealed class T_WEB_SERVER_ADD_GOODS_EVENT
{
    public int event_index;
    public long end_datetime;
    public string? goods_type;
    public int goods_add_rate;
}
