using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A guild buff that a guild aircraft can start. Table "AircraftBuffDB", keyed by <see cref="aircraft_buff_id"/>.</summary>
[Table("AircraftBuffDB", Key = "aircraft_buff_id")]
public sealed class AircraftBuffDB
{
    public string aircraft_buff_id = null!;
    [RefersTo("LanguageDB")]
    public string name = null!;
    [RefersTo("LanguageDB")]
    public string desc = null!;
    public string aircraft_buff_icon = null!;
    public int option_type;
    public float option_value;
    public int duration;
    public int active_cost;
}
