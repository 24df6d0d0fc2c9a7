/*
 * Hands a map place's five fields to RecordFields by ref, in the order ZoneWorldMapDB declares
 * them.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class ZoneWorldMapDBSerializer : RecordSerializer<ZoneWorldMapDB>
{
    protected override void Fields(RecordFields f, ZoneWorldMapDB r)
    {
        f.String(ref r.id);
        f.Single(ref r.posX);
        f.Single(ref r.posZ);
        f.Int32(ref r.bg_id);
        f.String(ref r.icon_id);
    }
}
