/*
 * Takes an emblem part through RecordFields; the fields are close to GuildEmblemColorDB's, but
 * here enable_flag is an Int32, not a Boolean.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class GuildEmblemDBSerializer : RecordSerializer<GuildEmblemDB>
{
    protected override void Fields(RecordFields f, GuildEmblemDB r)
    {
        f.Int32(ref r.guildemblem_id);
        f.String(ref r.res_id);
        f.String(ref r.type);
        f.Int32(ref r.enable_flag);
        f.String(ref r.activecode);
        f.String(ref r.param1);
        f.String(ref r.active_desc);
    }
}
