/*
 * Turns the AircraftDB sheet into a dictionary with one record per aircraft and level. The base
 * class reads a row with ReadRow, then asks KeyOf for its joined text key; a repeated pair stops
 * the run.
 */
using System.Globalization;
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class AircraftDBImport : DictionaryTableImport<string, AircraftDB>
{
    public AircraftDBImport()
        : base("AircraftDB")
    {
    }

    /// <summary>
    /// Names both columns because neither is unique alone: aircraft_id "a" at levels 1 and 2 gives
    /// the keys "a_1" and "a_2".
    /// </summary>
    protected override string KeyColumn => "aircraft_id, level";

    protected override AircraftDB ReadRow(SheetRow row) => new()
    {
        aircraft_id = row.Text("aircraft_id"),
        level = row.Int("level"),
        aircraft_name = row.Text("aircraft_name"),
        aircraft_desc = row.Text("aircraft_desc"),
        resource_id = row.Text("resource_id"),
        cost_type = row.Text("cost_type"),
        cost_value = row.Long("cost_value"),
        earn_guild_coin = row.Long("earn_guild_coin"),
        earn_mat_type = row.Texts("earn_mat_type", 2),
        earn_mat_value = row.Longs("earn_mat_value", 2),
        earn_term = row.Long("earn_term"),
        max_time = row.Long("max_time"),
    };

    // One entry per aircraft and level; the game looks an aircraft up by the same text.
    protected override string KeyOf(SheetRow row, AircraftDB record) =>
        string.Create(CultureInfo.InvariantCulture, $"{record.aircraft_id}_{record.level}");
}
