namespace Game.Net.Records;

/// <summary>The reply of BHVehicle/ShapeTransVehicle. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_SHAPE_TRANS_VEHICLE
{
    /// <summary>The vehicle rows (all of them at login).</summary>
    public T_WEB_USER_VEHICLE[]? tbl_user_vehicle_list;
}
