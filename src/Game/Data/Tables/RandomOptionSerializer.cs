/*
 * Stores the option codes as one int array, then their values as one single array.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class RandomOptionSerializer : RecordSerializer<RandomOption>
{
    protected override void Fields(RecordFields f, RandomOption r)
    {
        f.Int32Array(ref r.OptionIdx);
        f.SingleArray(ref r.OptionValue);
    }
}
