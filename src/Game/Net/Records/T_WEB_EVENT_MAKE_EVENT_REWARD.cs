namespace Game.Net.Records;

/// <summary>The reply of BHEvent/MakeEventReward. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_EVENT_MAKE_EVENT_REWARD
{
    public string? reward_event_id;
    public string? reward_make_id;

    /// <summary>The changed rows.</summary>
    public T_WEB_USER_EVENT[]? tbl_user_event_list;

    public T_WEB_GOODS_DATA? goods_data;
}
