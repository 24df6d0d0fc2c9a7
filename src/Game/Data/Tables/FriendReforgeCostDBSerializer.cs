/*
 * Passes a FriendReforgeCostDB row through RecordFields: two integers, then a string array and a
 * 64-bit integer array for the costs.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class FriendReforgeCostDBSerializer : RecordSerializer<FriendReforgeCostDB>
{
    protected override void Fields(RecordFields f, FriendReforgeCostDB r)
    {
        f.Int32(ref r.common_grade);
        f.Int32(ref r.reforge_count);
        f.StringArray(ref r.cost_type);
        f.Int64Array(ref r.cost_value);
    }
}
