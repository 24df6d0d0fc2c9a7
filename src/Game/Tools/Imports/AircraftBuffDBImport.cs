/*
 * Turns the AircraftBuffDB sheet into a dictionary keyed by the aircraft_buff_id text, one record
 * per buff.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class AircraftBuffDBImport : DictionaryTableImport<string, AircraftBuffDB>
{
    public AircraftBuffDBImport()
        : base("AircraftBuffDB")
    {
    }

    /// <summary>
    /// Only names the column in the duplicate-key error; the key itself comes from KeyOf, so the
    /// two must be changed together.
    /// </summary>
    protected override string KeyColumn => "aircraft_buff_id";

    protected override AircraftBuffDB ReadRow(SheetRow row) => new()
    {
        aircraft_buff_id = row.Text("aircraft_buff_id"),
        name = row.Text("name"),
        desc = row.Text("desc"),
        aircraft_buff_icon = row.Text("aircraft_buff_icon"),
        option_type = row.Int("option_type"),
        option_value = row.Float("option_value"),
        duration = row.Int("duration"),
        active_cost = row.Int("active_cost"),
    };

    protected override string KeyOf(SheetRow row, AircraftBuffDB record) => record.aircraft_buff_id;
}
