/*
 * Stores one artifact record in field order. Param1 is a float and Param2 an int, so the two need
 * different calls.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class ArtifactDBSerializer : RecordSerializer<ArtifactDB>
{
    protected override void Fields(RecordFields f, ArtifactDB r)
    {
        f.Int32(ref r.nArtifactId);
        f.String(ref r.Name);
        f.String(ref r.IconName);
        f.Int32(ref r.Rate);
        f.Int32(ref r.Sec);
        f.Single(ref r.Param1);
        f.Int32(ref r.Param2);
        f.String(ref r.Desc);
    }
}
