/*
 * Hands the record's six int fields to RecordFields by ref in declaration order; no names go
 * along, so keep both orders in step.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class UniqueOptionDBSerializer : RecordSerializer<UniqueOptionDB>
{
    protected override void Fields(RecordFields f, UniqueOptionDB r)
    {
        f.Int32(ref r.unique_id);
        f.Int32(ref r.unique_category);
        f.Int32(ref r.option_id);
        f.Int32(ref r.rate);
        f.Int32(ref r.option_value_min);
        f.Int32(ref r.option_value_max);
    }
}
