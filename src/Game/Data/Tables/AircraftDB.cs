namespace Game.Data.Tables;

/// <summary>One level of a personal aircraft: its price and what it earns. Table "AircraftDB", keyed by <see cref="aircraft_id"/> + "_" + <see cref="level"/>.</summary>
public sealed class AircraftDB
{
    public string aircraft_id = null!;
    public int level;
    public string aircraft_name = null!;
    public string aircraft_desc = null!;
    public string resource_id = null!;
    public string cost_type = null!;
    public long cost_value;
    public long earn_guild_coin;
    public string[] earn_mat_type = new string[2];
    public long[] earn_mat_value = new long[2];
    public long earn_term;
    public long max_time;
}
