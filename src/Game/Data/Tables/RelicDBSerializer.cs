/*
 * Stores a relic in one sequence used for both reading and writing. Each call matches its field's
 * type, so changing a type, such as narrowing active_cost from long to int, also changes the call
 * and the stored layout.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class RelicDBSerializer : RecordSerializer<RelicDB>
{
    protected override void Fields(RecordFields f, RelicDB r)
    {
        f.String(ref r.relic_id);
        f.Int32(ref r.max_level);
        f.String(ref r.data_name);
        f.String(ref r.relic_type);
        f.String(ref r.atlas_id);
        f.String(ref r.icon_id);
        f.String(ref r.target_class);
        f.String(ref r.target_type);
        f.String(ref r.target_value);
        f.Int64(ref r.target_count);
        f.String(ref r.active_cost_type);
        f.Int64(ref r.active_cost);
        f.Boolean(ref r.enable_flag);
        f.String(ref r.get_data_desc);
        f.String(ref r.relic_data_desc);
        f.Int32Array(ref r.option_type);
        f.SingleArray(ref r.option_value);
    }
}
