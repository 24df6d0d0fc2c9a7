/*
 * Passes the GuildHistoryDB fields to RecordFields by reference: index, parameter count, then the
 * text string.
 */
using Game.data.format;

namespace Game.data.tables;

public sealed class GuildHistoryDBSerializer : RecordSerializer<GuildHistoryDB>
{
    protected override void Fields(RecordFields f, GuildHistoryDB r)
    {
        f.Int32(ref r.history_index);
        f.Int32(ref r.param_count);
        f.String(ref r.string_kr);
    }
}
