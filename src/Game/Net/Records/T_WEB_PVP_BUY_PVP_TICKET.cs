namespace Game.Net.Records;

/// <summary>The reply of BHPvp/BuyPvpTicket. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_PVP_BUY_PVP_TICKET
{
    public T_WEB_GOODS_DATA? goods_data;
}
