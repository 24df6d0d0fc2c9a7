namespace Game.Net.Records;

/// <summary>Declared with the records; no reply carries it. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_SERVER_EVENT_SHOP
{
    public string? product_id;
    public int max_buy_count;
    public int max_reset_count;
    public int open_flag;
}
