/*
 * Takes an emblem colour row through RecordFields, with its integer key first.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class GuildEmblemColorDBSerializer : RecordSerializer<GuildEmblemColorDB>
{
    protected override void Fields(RecordFields f, GuildEmblemColorDB r)
    {
        f.Int32(ref r.guildemblem_id);
        f.String(ref r.top_color_code);
        f.String(ref r.bottom_color_code);
        f.Int32(ref r.effect);
        f.String(ref r.activecode);
        f.String(ref r.param1);
        // Holds a LanguageDB key, not the text to show.
        f.String(ref r.active_desc);
    }
}
