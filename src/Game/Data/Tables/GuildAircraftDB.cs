namespace Game.Data.Tables;

/// <summary>A guild aircraft: its price, the passive it gives every member and the guild buffs it can start. Table "GuildAircraftDB", keyed by <see cref="guild_aircraft_id"/>.</summary>
public sealed class GuildAircraftDB
{
    public string guild_aircraft_id = null!;
    public string name = null!;
    public string desc = null!;
    public string resource_id = null!;
    public string open_type = null!;
    public string open_value = null!;
    public long cost_guild_coin;
    public string passive_name = null!;
    public string passive_desc = null!;
    public string passive_icon = null!;
    public int passive_type;
    public int passive_value;
    public string[] active_buff = new string[2];
}
