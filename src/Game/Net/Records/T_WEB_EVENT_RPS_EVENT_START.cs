namespace Game.Net.Records;

/// <summary>The reply of BHEvent/RPSEventStart. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_EVENT_RPS_EVENT_START
{
    /// <summary>The changed rows.</summary>
    public T_WEB_USER_EVENT[]? tbl_user_event_list;

    public T_WEB_GOODS_DATA? goods_data;
}
