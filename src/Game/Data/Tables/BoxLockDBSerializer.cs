/*
 * Stores a box extension as three ints; a swapped pair would compile but mix up values.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class BoxLockDBSerializer : RecordSerializer<BoxLockDB>
{
    protected override void Fields(RecordFields f, BoxLockDB r)
    {
        f.Int32(ref r.nBoxLockIndex);
        f.Int32(ref r.BoxNum);
        f.Int32(ref r.Cost);
    }
}
