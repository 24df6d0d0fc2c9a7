namespace Game.Net.Records;

/// <summary>The purchase limit of one shop row and the account's purchases in the period. Fields are the reply's JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_SERVER_SHOP_LIMIT
{
    public int newshop_index;
    public string? period_flag;
    public int period_limit;
    public int user_buy_count;
}
