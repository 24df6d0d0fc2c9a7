using Game.Net.Records;

namespace Game.Net;

// The vehicle commands. The list is the last of the login chain and has no callback; the shape
// command has no caller.
public sealed partial class ZIRizoVozoror
{
    [WebCommand(2901, "BHVehicle/GetUserVehicleList", "WebVehicleGetUserVehicleList", typeof(T_WEB_VEHICLE_GET_USER_VEHICLE_LIST))]
    public partial void BHVehicleGetUserVehicleList();

    /// <summary>"equip_flag" 1 rides, 0 gets off.</summary>
    [WebCommand(2902, "BHVehicle/VehicleEquip", "WebVehicleVehicleEquip", typeof(T_WEB_VEHICLE_VEHICLE_EQUIP),
        Callback = "callback_vehicle_equip", Keys = "vehicle_id:Text equip_flag:Int")]
    public partial void BHVehicleVehicleEquip(string vehicle_id, int equip_flag);

    /// <summary>Both buys a vehicle and raises its rank.</summary>
    [WebCommand(2903, "BHVehicle/VehicleBuy", "WebVehicleVehicleBuy", typeof(T_WEB_VEHICLE_VEHICLE_BUY),
        Callback = "callback_vehicle_buy", Keys = "vehicle_id:Text")]
    public partial void BHVehicleVehicleBuy(string vehicle_id);

    /// <summary>Never sent.</summary>
    [WebCommand(2904, "BHVehicle/ShapeTransVehicle", "WebShapeTransVehicle", typeof(T_WEB_SHAPE_TRANS_VEHICLE),
        Callback = "callback_shape_trans_vehicle", Keys = "vehicle_id:Text s_vehicle_id:Text")]
    public partial void BHVehiecleShapeTransVehicle(string vehicle_id, string s_vehicle_id);
}
