namespace Game.Net.Records;

/// <summary>The reply of BHAccount/MakeGoods. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ACCOUNT_MAKE_GOODS
{
    public string? request_goods_id;
    public int request_make_count;
    public T_WEB_GOODS_DATA? goods_data;
}
