/*
 * Stores one guild buff in field order, key first. option_value is a float between int fields, so
 * it goes through Single.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class AircraftBuffDBSerializer : RecordSerializer<AircraftBuffDB>
{
    protected override void Fields(RecordFields f, AircraftBuffDB r)
    {
        f.String(ref r.aircraft_buff_id);
        f.String(ref r.name);
        f.String(ref r.desc);
        f.String(ref r.aircraft_buff_icon);
        f.Int32(ref r.option_type);
        f.Single(ref r.option_value);
        f.Int32(ref r.duration);
        f.Int32(ref r.active_cost);
    }
}
