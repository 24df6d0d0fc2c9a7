namespace Game.Net.Records;

/// <summary>The reply of BHVehicle/GetUserVehicleList. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_VEHICLE_GET_USER_VEHICLE_LIST
{
    /// <summary>The vehicle rows (all of them at login).</summary>
    public T_WEB_USER_VEHICLE[]? tbl_user_vehicle_list;
}
