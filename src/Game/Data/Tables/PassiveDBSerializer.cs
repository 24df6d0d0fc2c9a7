/*
 * Stores the passive's key, then its resistances as one array in ResistColumns order.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class PassiveDBSerializer : RecordSerializer<PassiveDB>
{
    protected override void Fields(RecordFields f, PassiveDB r)
    {
        f.Int32(ref r.hero_skill);
        f.Int32Array(ref r.resist);
    }
}
