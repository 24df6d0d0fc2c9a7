/*
 * Passes a nation through RecordFields; activated is an int, so it uses Int32.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class NationDBSerializer : RecordSerializer<NationDB>
{
    protected override void Fields(RecordFields f, NationDB r)
    {
        f.String(ref r.nation_id);
        f.String(ref r.nation_name);
        f.Int32(ref r.activated);
    }
}
