/*
 * Passes a history entry type through RecordFields.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class GuildHistoryDBSerializer : RecordSerializer<GuildHistoryDB>
{
    protected override void Fields(RecordFields f, GuildHistoryDB r)
    {
        f.Int32(ref r.history_index);
        f.Int32(ref r.param_count);
        // A LanguageDB key, despite the language suffix in its name.
        f.String(ref r.string_kr);
    }
}
