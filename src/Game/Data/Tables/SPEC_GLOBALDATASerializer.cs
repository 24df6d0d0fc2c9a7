/*
 * Stores a global value as its index and raw text; no number is parsed here.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class SPEC_GLOBALDATASerializer : RecordSerializer<SPEC_GLOBALDATA>
{
    protected override void Fields(RecordFields f, SPEC_GLOBALDATA r)
    {
        f.Int32(ref r.nGlobalIndex);
        f.String(ref r.GlobalValue);
    }
}
