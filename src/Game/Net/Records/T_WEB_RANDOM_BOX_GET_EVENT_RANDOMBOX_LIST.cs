namespace Game.Net.Records;

/// <summary>The reply of BHRandomBox/GetEventRandomBoxList. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_RANDOM_BOX_GET_EVENT_RANDOMBOX_LIST
{
    /// <summary>The random boxes on sale now, with their time sales.</summary>
    public T_WEB_SERVER_RANDOMBOX[]? tbl_server_random_box_list;
}
