/*
 * Imports the EventManagerDB table, one record for each event, keyed by the id column.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class EventManagerDBImport : DictionaryTableImport<string, EventManagerDB>
{
    public EventManagerDBImport()
        : base("EventManagerDB")
    {
    }

    protected override string KeyColumn => "id";

    /// <summary>
    /// event_key is read as a list with no count given here, so one event can refer to several
    /// keys. It is not the key of this table; that is id.
    /// </summary>
    protected override EventManagerDB ReadRow(SheetRow row) => new()
    {
        id = row.Text("id"),
        name = row.Text("name"),
        active_flag = row.Flag("active_flag"),
        point_icon = row.Text("point_icon"),
        event_type = row.Text("event_type"),
        event_key = row.TextList("event_key"),
        refresh_cost_type = row.Text("refresh_cost_type"),
        refresh_cost_value = row.Int("refresh_cost_value"),
        free_count = row.Int("free_count"),
        own_mat_ui = row.Text("own_mat_ui"),
    };

    protected override string KeyOf(SheetRow row, EventManagerDB record) => record.id;
}
