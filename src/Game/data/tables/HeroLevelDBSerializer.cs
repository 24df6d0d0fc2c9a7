/*
 * Passes the HeroLevelDB fields to RecordFields by reference: a 32-bit level, then 64-bit
 * experience.
 */
using Game.data.format;

namespace Game.data.tables;

public sealed class HeroLevelDBSerializer : RecordSerializer<HeroLevelDB>
{
    protected override void Fields(RecordFields f, HeroLevelDB r)
    {
        f.Int32(ref r.hero_level);
        f.Int64(ref r.hero_exp);
    }
}
