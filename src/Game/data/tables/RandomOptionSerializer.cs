/*
 * Passes the two RandomOption arrays to RecordFields by reference, integer indexes before float
 * values.
 */
using Game.data.format;

namespace Game.data.tables;

public sealed class RandomOptionSerializer : RecordSerializer<RandomOption>
{
    protected override void Fields(RecordFields f, RandomOption r)
    {
        f.Int32Array(ref r.OptionIdx);
        f.SingleArray(ref r.OptionValue);
    }
}
