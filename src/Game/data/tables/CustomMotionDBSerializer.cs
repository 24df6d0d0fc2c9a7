/*
 * Passes the CustomMotionDB fields to RecordFields by reference: the class number, then the two
 * clip strings.
 */
using Game.data.format;

namespace Game.data.tables;

public sealed class CustomMotionDBSerializer : RecordSerializer<CustomMotionDB>
{
    protected override void Fields(RecordFields f, CustomMotionDB r)
    {
        f.Int32(ref r.heroClass);
        f.String(ref r.clip_name);
        f.String(ref r.clip_type);
    }
}
