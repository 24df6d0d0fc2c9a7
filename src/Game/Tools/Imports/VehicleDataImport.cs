using Engine.Diagnostics;
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class VehicleDataImport : DictionaryTableImport<string, VehicleDB>
{
    public VehicleDataImport()
        : base("VehicleData")
    {
    }

    protected override string KeyColumn => "vehicle_id";

    protected override DuplicateKeys Duplicates => DuplicateKeys.KeepFirst;

    protected override VehicleDB ReadRow(SheetRow row) => new()
    {
        vehicle_id = row.Text("vehicle_id"),
        res_id = row.Text("res_id"),
        icon_id = row.Text("icon_id"),
        vehicle_name = row.Text("vehicle_name"),
        vehicle_type = row.Int("vehicle_type"),
        cost = row.Int("cost"),
        cost_type = row.Text("cost_type"),
        passive_skill_id = row.Text("passive_skill_id"),
        active_skill_id = row.Text("active_skill_id"),
        vehicle_desc = row.Text("vehicle_desc"),
    };

    protected override string KeyOf(SheetRow row, VehicleDB record) => record.vehicle_id;

    protected override void ReportDuplicate(string key, SheetRow row) => Log.Info("SetVehicleData() - exist key : " + key);
}
