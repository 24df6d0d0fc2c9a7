using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A guild aircraft: its price, the passive it gives every member and the guild buffs it can start. Table "GuildAircraftDB", keyed by <see cref="guild_aircraft_id"/>.</summary>
[Table("GuildAircraftDB", Key = "guild_aircraft_id")]
public sealed class GuildAircraftDB
{
    public string guild_aircraft_id = null!;
    [RefersTo("LanguageDB")]
    public string name = null!;
    [RefersTo("LanguageDB")]
    public string desc = null!;
    public string resource_id = null!;
    public string open_type = null!;
    public string open_value = null!;
    public long cost_guild_coin;
    [Column("passiv_name")]
    [RefersTo("LanguageDB")]
    public string passive_name = null!;
    [Column("passiv_desc")]
    [RefersTo("LanguageDB")]
    public string passive_desc = null!;
    [Column("passiv_icon")]
    public string passive_icon = null!;
    [Column("passiv_type")]
    public int passive_type;
    [Column("passiv_value")]
    public int passive_value;
    [Numbered("active_buff", 2)]
    [RefersTo("AircraftBuffDB")]
    public string[] active_buff = new string[2];
}
