/*
 * Passes an enhance level through RecordFields, starting with the integer that forms its key:
 * level 7 is keyed "7".
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class NewEquipEnhanceDBSerializer : RecordSerializer<NewEquipEnhanceDB>
{
    protected override void Fields(RecordFields f, NewEquipEnhanceDB r)
    {
        f.Int32(ref r.item_level);
        f.Int32(ref r.stat_rate);
        // Two entries in a new record, as in cost_list.
        f.StringArray(ref r.cost_type_list);
        f.Int32Array(ref r.cost_list);
        f.Int32(ref r.success_rate);
        f.Int32(ref r.fail_rate);
        f.Int32(ref r.fail_point);
        f.Int32(ref r.fail_point_max);
        f.String(ref r.transfer_cost_type);
        f.Int64(ref r.transfer_cost_value);
    }
}
