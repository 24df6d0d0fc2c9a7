namespace Game.Net.Records;

/// <summary>The reply of BHAircraft/GetUserAircraftList. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_AIRCRAFT_GET_USER_AIRCRAFT_LIST
{
    public T_WEB_USER_AIRCRAFT[]? tbl_user_aircraft_list;
}
