/*
 * Stores an option roll table as its index followed by four parallel int arrays, each visited
 * whole before the next.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class OptionDBSerializer : RecordSerializer<OptionDB>
{
    protected override void Fields(RecordFields f, OptionDB r)
    {
        f.Int32(ref r.option_table_index);
        f.Int32Array(ref r.option);
        f.Int32Array(ref r.option_rate);
        f.Int32Array(ref r.option_min);
        f.Int32Array(ref r.option_max);
    }
}
