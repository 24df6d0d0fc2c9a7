/*
 * Passes the SPEC_GLOBALDATA fields to RecordFields by reference: integer index, then the value as
 * a string.
 */
using Game.data.format;

namespace Game.data.tables;

public sealed class SPEC_GLOBALDATASerializer : RecordSerializer<SPEC_GLOBALDATA>
{
    protected override void Fields(RecordFields f, SPEC_GLOBALDATA r)
    {
        f.Int32(ref r.nGlobalIndex);
        f.String(ref r.GlobalValue);
    }
}
