using Game.Net.Records;

namespace Game.Net;

// The vehicle commands. The list is the last of the login chain and has no callback; the shape
// command has no caller.
public sealed partial class ZIRizoVozoror
{
    public static readonly WebCommand<T_WEB_VEHICLE_GET_USER_VEHICLE_LIST> VehicleGetUserVehicleList = new(
        2901, "BHVehicle/GetUserVehicleList", WebKeys.SessionHead, "WebVehicleGetUserVehicleList", null);

    /// <summary>"equip_flag" 1 rides, 0 gets off.</summary>
    public static readonly WebCommand<T_WEB_VEHICLE_VEHICLE_EQUIP> VehicleVehicleEquip = new(
        2902, "BHVehicle/VehicleEquip", WebKeys.SessionHead, "WebVehicleVehicleEquip", static r => ref r.callback_vehicle_equip,
        WebKey.Text("vehicle_id"), WebKey.Int("equip_flag"));

    /// <summary>Both buys a vehicle and raises its rank.</summary>
    public static readonly WebCommand<T_WEB_VEHICLE_VEHICLE_BUY> VehicleVehicleBuy = new(
        2903, "BHVehicle/VehicleBuy", WebKeys.SessionHead, "WebVehicleVehicleBuy", static r => ref r.callback_vehicle_buy,
        WebKey.Text("vehicle_id"));

    /// <summary>Never sent.</summary>
    public static readonly WebCommand<T_WEB_SHAPE_TRANS_VEHICLE> VehiecleShapeTransVehicle = new(
        2904, "BHVehicle/ShapeTransVehicle", WebKeys.SessionHead, "WebShapeTransVehicle", static r => ref r.callback_shape_trans_vehicle,
        WebKey.Text("vehicle_id"), WebKey.Text("s_vehicle_id"));

    public void BHVehicleGetUserVehicleList() => VehicleGetUserVehicleList.Send(this);

    public void BHVehicleVehicleEquip(string vehicle_id, int equip_flag) => VehicleVehicleEquip.Send(this, vehicle_id, equip_flag);

    public void BHVehicleVehicleBuy(string vehicle_id) => VehicleVehicleBuy.Send(this, vehicle_id);

    public void BHVehiecleShapeTransVehicle(string vehicle_id, string s_vehicle_id) => VehiecleShapeTransVehicle.Send(this, vehicle_id, s_vehicle_id);
}
