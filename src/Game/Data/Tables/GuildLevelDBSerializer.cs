/*
 * Passes a guild level and its experience through RecordFields, both as 32-bit integers.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class GuildLevelDBSerializer : RecordSerializer<GuildLevelDB>
{
    protected override void Fields(RecordFields f, GuildLevelDB r)
    {
        f.Int32(ref r.guild_level);
        f.Int32(ref r.exp);
    }
}
