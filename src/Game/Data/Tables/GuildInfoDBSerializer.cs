/*
 * Passes a named guild setting through RecordFields.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class GuildInfoDBSerializer : RecordSerializer<GuildInfoDB>
{
    protected override void Fields(RecordFields f, GuildInfoDB r)
    {
        f.String(ref r.guild_code);
        f.String(ref r.data_desc);
        // param1 is text while param2 is an integer.
        f.String(ref r.param1);
        f.Int32(ref r.param2);
    }
}
