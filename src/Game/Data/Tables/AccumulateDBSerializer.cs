/*
 * Stores one attendance reward as int, string, int; the order of the calls is the layout.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class AccumulateDBSerializer : RecordSerializer<AccumulateDB>
{
    protected override void Fields(RecordFields f, AccumulateDB r)
    {
        f.Int32(ref r.target_day);
        f.String(ref r.item_type);
        f.Int32(ref r.item_count);
    }
}
