/*
 * Stores a title in declaration order, in both directions. Its target_count is Int32, although
 * portraits and relics store theirs as Int64. The state types and values close the record as two
 * parallel arrays.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class TitleDBSerializer : RecordSerializer<TitleDB>
{
    protected override void Fields(RecordFields f, TitleDB r)
    {
        f.Int32(ref r.title_id);
        f.Int32(ref r.active_flag);
        f.Int32(ref r.title_sort);
        f.String(ref r.title_type);
        f.String(ref r.name);
        f.String(ref r.title_res);
        f.String(ref r.target_class);
        f.String(ref r.target_type);
        f.String(ref r.target_value);
        f.String(ref r.target_value_ex);
        f.Int32(ref r.target_count);
        f.String(ref r.active_desc);
        f.Int32Array(ref r.state_type);
        f.SingleArray(ref r.state_value);
    }
}
