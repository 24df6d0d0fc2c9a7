namespace Game.Net.Records;

/// <summary>The reply of BHVehicle/VehicleBuy. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_VEHICLE_VEHICLE_BUY
{
    /// <summary>The changed vehicle rows.</summary>
    public T_WEB_USER_VEHICLE[]? tbl_user_vehicle_list;

    /// <summary>The goods delta.</summary>
    public T_WEB_GOODS_DATA? goods_data;
}
