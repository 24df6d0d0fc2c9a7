/*
 * Stores one attendance day. The sheet's item_type_1 and item_count_1 columns play no part here;
 * just the field order counts.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class AttendanceDBSerializer : RecordSerializer<AttendanceDB>
{
    protected override void Fields(RecordFields f, AttendanceDB r)
    {
        f.Int32(ref r.attend_group);
        f.Int32(ref r.attend_day);
        f.String(ref r.item_type);
        f.Int32(ref r.item_count);
        f.Int32(ref r.vip_rank);
    }
}
