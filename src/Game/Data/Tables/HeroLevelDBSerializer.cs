/*
 * Passes a hero level through RecordFields, with its total experience as a 64-bit value.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class HeroLevelDBSerializer : RecordSerializer<HeroLevelDB>
{
    protected override void Fields(RecordFields f, HeroLevelDB r)
    {
        f.Int32(ref r.hero_level);
        f.Int64(ref r.hero_exp);
    }
}
