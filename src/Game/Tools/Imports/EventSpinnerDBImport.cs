/*
 * Imports the EventSpinnerDB table into records keyed by spinner_id.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class EventSpinnerDBImport : DictionaryTableImport<string, EventSpinnerDB>
{
    public EventSpinnerDBImport()
        : base("EventSpinnerDB")
    {
    }

    protected override string KeyColumn => "spinner_id";

    /// <summary>
    /// cost_type and cost_value pair up by index, so their counts must stay equal; both are ten
    /// here.
    /// </summary>
    protected override EventSpinnerDB ReadRow(SheetRow row) => new()
    {
        spinner_id = row.Text("spinner_id"),
        cost_icon_arrange = row.Text("cost_icon_arrange"),
        reward_id = row.Text("reward_id"),
        cost_type = row.Texts("cost_type", 10),
        cost_value = row.Ints("cost_value", 10),
    };

    protected override string KeyOf(SheetRow row, EventSpinnerDB record) => record.spinner_id;
}
