/*
 * Hands each field of a vehicle record to RecordFields by ref, in the order VehicleDB declares
 * them; the calls carry no column names, so a new field belongs at the same place in both.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class VehicleDBSerializer : RecordSerializer<VehicleDB>
{
    protected override void Fields(RecordFields f, VehicleDB r)
    {
        f.String(ref r.vehicle_id);
        f.String(ref r.res_id);
        f.String(ref r.icon_id);
        f.String(ref r.vehicle_name);
        f.Int32(ref r.vehicle_type);
        f.Int32(ref r.cost);
        f.String(ref r.cost_type);
        f.String(ref r.passive_skill_id);
        f.String(ref r.active_skill_id);
        f.String(ref r.vehicle_desc);
    }
}
