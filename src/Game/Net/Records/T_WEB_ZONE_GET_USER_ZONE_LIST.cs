namespace Game.Net.Records;

/// <summary>The reply of BHZone/GetUserZoneList. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ZONE_GET_USER_ZONE_LIST
{
    public T_WEB_USER_ZONE[]? tbl_user_zone_list;
}
