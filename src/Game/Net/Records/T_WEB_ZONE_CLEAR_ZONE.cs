namespace Game.Net.Records;

/// <summary>The reply of BHZone/ClearZone. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ZONE_CLEAR_ZONE
{
    /// <summary>Zone rows after the run.</summary>
    public T_WEB_USER_ZONE[]? tbl_user_zone_list;

    public T_WEB_GOODS_DATA? goods_data;

    /// <summary>Goods bonus events in force.</summary>
    public T_WEB_SERVER_ADD_GOODS_EVENT[]? tbl_server_event_add_goods_list;

    /// <summary>Goods strings of the VIP bonus.</summary>
    public string[]? vip_add_goods;
}
