/*
 * Stores one motion clip: the hero class as an int, then the clip's name and type.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class CustomMotionDBSerializer : RecordSerializer<CustomMotionDB>
{
    protected override void Fields(RecordFields f, CustomMotionDB r)
    {
        f.Int32(ref r.heroClass);
        f.String(ref r.clip_name);
        f.String(ref r.clip_type);
    }
}
