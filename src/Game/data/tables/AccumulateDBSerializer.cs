/*
 * Passes the three AccumulateDB fields to RecordFields by reference, in the order day, type,
 * count.
 */
using Game.data.format;

namespace Game.data.tables;

public sealed class AccumulateDBSerializer : RecordSerializer<AccumulateDB>
{
    protected override void Fields(RecordFields f, AccumulateDB r)
    {
        f.Int32(ref r.target_day);
        f.String(ref r.item_type);
        f.Int32(ref r.item_count);
    }
}
