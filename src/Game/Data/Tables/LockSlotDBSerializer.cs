/*
 * Passes a slot's unlock rule through RecordFields, starting with both parts of its key.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class LockSlotDBSerializer : RecordSerializer<LockSlotDB>
{
    protected override void Fields(RecordFields f, LockSlotDB r)
    {
        f.String(ref r.LockType);
        f.Int32(ref r.LockIndex);
        f.Int32(ref r.HeroLevel);
    }
}
