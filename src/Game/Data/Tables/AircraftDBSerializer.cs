/*
 * Stores one aircraft level, with the two key parts, aircraft_id and level, first.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class AircraftDBSerializer : RecordSerializer<AircraftDB>
{
    protected override void Fields(RecordFields f, AircraftDB r)
    {
        f.String(ref r.aircraft_id);
        f.Int32(ref r.level);
        f.String(ref r.aircraft_name);
        f.String(ref r.aircraft_desc);
        f.String(ref r.resource_id);
        f.String(ref r.cost_type);
        f.Int64(ref r.cost_value);
        f.Int64(ref r.earn_guild_coin);
        // The array goes as a whole; earn_mat_value follows in its own call, not interleaved with
        // the types.
        f.StringArray(ref r.earn_mat_type);
        f.Int64Array(ref r.earn_mat_value);
        f.Int64(ref r.earn_term);
        f.Int64(ref r.max_time);
    }
}
