using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>One level of a personal aircraft: its price and what it earns. Table "AircraftDB", keyed by <see cref="aircraft_id"/> + "_" + <see cref="level"/>.</summary>
// One entry per aircraft and level; the game looks an aircraft up by the same text.
[Table("AircraftDB", Key = "{aircraft_id}_{level}")]
public sealed class AircraftDB
{
    public string aircraft_id = null!;
    public int level;
    [RefersTo("LanguageDB")]
    public string aircraft_name = null!;
    [RefersTo("LanguageDB")]
    public string aircraft_desc = null!;
    public string resource_id = null!;
    [RefersTo(RefersToAttribute.Goods)]
    public string cost_type = null!;
    public long cost_value;
    public long earn_guild_coin;
    [Numbered("earn_mat_type", 2)]
    [RefersTo(RefersToAttribute.Goods)]
    public string[] earn_mat_type = new string[2];
    [Numbered("earn_mat_value", 2)]
    public long[] earn_mat_value = new long[2];
    public long earn_term;
    public long max_time;
}
