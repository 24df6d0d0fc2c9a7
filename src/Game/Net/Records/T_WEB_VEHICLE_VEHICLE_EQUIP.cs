namespace Game.Net.Records;

/// <summary>The reply of BHVehicle/VehicleEquip. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_VEHICLE_VEHICLE_EQUIP
{
    /// <summary>The option row with the ridden vehicle.</summary>
    public T_WEB_USER_OPTION? tbl_user_option;
}
