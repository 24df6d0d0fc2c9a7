/*
 * Passes the PassiveDB fields to RecordFields by reference: one number, then an integer array.
 */
using Game.data.format;

namespace Game.data.tables;

public sealed class PassiveDBSerializer : RecordSerializer<PassiveDB>
{
    protected override void Fields(RecordFields f, PassiveDB r)
    {
        f.Int32(ref r.hero_skill);
        f.Int32Array(ref r.resist);
    }
}
