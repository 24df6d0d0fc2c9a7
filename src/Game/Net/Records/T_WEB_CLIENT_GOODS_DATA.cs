namespace Game.Net.Records;

/// <summary>The goods strings of a goods delta: gained, spent and taken out of the account. Fields are the reply's JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_CLIENT_GOODS_DATA
{
    public string[]? add_goods;
    public string[]? minus_goods;
    public string[]? del_goods;
}
