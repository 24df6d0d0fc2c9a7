/*
 * Stores a notice board page as two ints, then two texts, in the same order both ways.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class PvpNoticeboardDBSerializer : RecordSerializer<PvpNoticeboardDB>
{
    protected override void Fields(RecordFields f, PvpNoticeboardDB r)
    {
        f.Int32(ref r.index);
        f.Int32(ref r.active_flag);
        f.String(ref r.page_type);
        f.String(ref r.image_name);
    }
}
