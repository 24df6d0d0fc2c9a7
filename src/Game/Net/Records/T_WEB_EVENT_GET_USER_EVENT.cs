namespace Game.Net.Records;

/// <summary>The reply of BHEvent/GetUserEvent. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_EVENT_GET_USER_EVENT
{
    public T_WEB_USER_EVENT[]? tbl_user_event_list;
}
