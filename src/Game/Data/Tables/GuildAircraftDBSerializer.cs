/*
 * Moves a guild aircraft row through RecordFields, using the record's field names; the sheet
 * spelling "passiv_" matters only to the Column attributes.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class GuildAircraftDBSerializer : RecordSerializer<GuildAircraftDB>
{
    protected override void Fields(RecordFields f, GuildAircraftDB r)
    {
        f.String(ref r.guild_aircraft_id);
        f.String(ref r.name);
        f.String(ref r.desc);
        f.String(ref r.resource_id);
        f.String(ref r.open_type);
        f.String(ref r.open_value);
        // The price is a long, so it needs the 64-bit call.
        f.Int64(ref r.cost_guild_coin);
        f.String(ref r.passive_name);
        f.String(ref r.passive_desc);
        f.String(ref r.passive_icon);
        f.Int32(ref r.passive_type);
        f.Int32(ref r.passive_value);
        // Two AircraftBuffDB keys in a new record.
        f.StringArray(ref r.active_buff);
    }
}
