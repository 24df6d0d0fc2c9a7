/*
 * Imports the GuildAircraftDB table into records keyed by guild_aircraft_id.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class GuildAircraftDBImport : DictionaryTableImport<string, GuildAircraftDB>
{
    public GuildAircraftDBImport()
        : base("GuildAircraftDB")
    {
    }

    protected override string KeyColumn => "guild_aircraft_id";

    /// <summary>
    /// The five passive members are read from columns spelled "passiv_". These strings have to
    /// match the sheet's headers, so changing the spelling only here would leave the columns
    /// unfound. open_value is kept as text, unlike passive_value, which must be a whole number.
    /// </summary>
    protected override GuildAircraftDB ReadRow(SheetRow row) => new()
    {
        guild_aircraft_id = row.Text("guild_aircraft_id"),
        name = row.Text("name"),
        desc = row.Text("desc"),
        resource_id = row.Text("resource_id"),
        open_type = row.Text("open_type"),
        open_value = row.Text("open_value"),
        cost_guild_coin = row.Long("cost_guild_coin"),
        passive_name = row.Text("passiv_name"),
        passive_desc = row.Text("passiv_desc"),
        passive_icon = row.Text("passiv_icon"),
        passive_type = row.Int("passiv_type"),
        passive_value = row.Int("passiv_value"),
        active_buff = row.Texts("active_buff", 2),
    };

    protected override string KeyOf(SheetRow row, GuildAircraftDB record) => record.guild_aircraft_id;
}
