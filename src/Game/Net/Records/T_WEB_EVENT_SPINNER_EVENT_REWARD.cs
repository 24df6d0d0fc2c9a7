namespace Game.Net.Records;

/// <summary>The reply of BHEvent/SpinnerEventReward. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_EVENT_SPINNER_EVENT_REWARD
{
    /// <summary>The wheel slot won, counted from 0.</summary>
    public int select_index;

    /// <summary>The changed rows.</summary>
    public T_WEB_USER_EVENT[]? tbl_user_event_list;

    public T_WEB_GOODS_DATA? goods_data;
}
