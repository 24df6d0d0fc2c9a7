/*
 * Shows one vehicle or a lock and passes presses on to the parent popup. The cell keeps no
 * selection of its own: RefreshUI compares its row with the parent's, so after a change of
 * selection or ride it must be called again to move the marks.
 */
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data.Tables;
using Game.UI;

namespace Game.Items.Vehicles;

/// <summary>One cell of the vehicle row: its vehicle's picture with the ridden and selected marks, or the lock when empty.</summary>
public sealed partial class VehicleSlot : Component
{
    public PopVehicle? cParent;
    public SpriteWidget? spr_vehicle;
    public SceneObject? obj_equipped, obj_lock, obj_selected;
    public VehicleDB? vehicleDB;
    public SceneObject? Noti;

    private static PersistData pd => GX.pd;

    public void SetData(VehicleDB? db)
    {
        vehicleDB = db;
        RefreshUI();
    }

    public void RefreshUI()
    {
        // Both a null row and one of the unlisted type fall through to the locked look.
        if (vehicleDB is { vehicle_type: not PopVehicle.TypeUnlisted } row)
        {
            obj_lock?.SetActive(false);
            spr_vehicle?.SceneObject.SetActive(true);
            UiKit.SetSprite(spr_vehicle, row.icon_id);
            obj_equipped?.SetActive(pd.IsOwnVehicle(row.vehicle_id) && pd.VehicleEquipSlot == row.vehicle_id);
            // Without a parent this compares null with the row, so the mark stays off.
            obj_selected?.SetActive(cParent?.vehicleDB == row);
            return;
        }

        obj_lock?.SetActive(true);
        spr_vehicle?.SceneObject.SetActive(false);
        obj_equipped?.SetActive(false);
        obj_selected?.SetActive(false);
    }

    public void RefeshNoti(bool Checknoti) => Noti?.SetActive(Checknoti);

    public void OnClick()
    {
        // An empty cell ignores the press.
        if (vehicleDB is { } row)
        {
            cParent?.Select(row);
        }
    }
}
