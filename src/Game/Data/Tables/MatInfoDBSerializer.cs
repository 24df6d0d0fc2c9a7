/*
 * Passes a material row through RecordFields; max_count and cost_value are 64-bit, tab_type and
 * reward_value 32-bit.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class MatInfoDBSerializer : RecordSerializer<MatInfoDB>
{
    protected override void Fields(RecordFields f, MatInfoDB r)
    {
        f.String(ref r.item_id);
        f.Int64(ref r.max_count);
        f.Int32(ref r.tab_type);
        f.String(ref r.mat_type);
        f.String(ref r.data_desc_1);
        f.String(ref r.data_desc_2);
        f.String(ref r.data_desc_3);
        f.StringArray(ref r.cost_type);
        f.Int64Array(ref r.cost_value);
        // The field name is spelled normally; only the sheet column is "reward_vaule".
        f.Int32(ref r.reward_value);
    }
}
