/*
 * Imports the EventMakeDB table with event_key and make_id together as the key, so different
 * events can use the same make_id.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class EventMakeDBImport : DictionaryTableImport<string, EventMakeDB>
{
    public EventMakeDBImport()
        : base("EventMakeDB")
    {
    }

    protected override string KeyColumn => "event_key, make_id";

    /// <summary>
    /// Both cost arrays are read with a length of 2 and pair up by index, so change the two counts
    /// together. Amounts are longs, for costs and rewards alike.
    /// </summary>
    protected override EventMakeDB ReadRow(SheetRow row) => new()
    {
        event_key = row.Text("event_key"),
        make_id = row.Text("make_id"),
        multiple_flag = row.Flag("multiple_flag"),
        name = row.Text("name"),
        desc = row.Text("desc"),
        reward_type = row.Text("reward_type"),
        reward_value = row.Long("reward_value"),
        cost_type = row.Texts("cost_type", 2),
        cost_value = row.Longs("cost_value", 2),
    };

    // The one table whose key parts are joined by "/", not "_"; the event screen looks recipes up so.
    protected override string KeyOf(SheetRow row, EventMakeDB record) => record.event_key + "/" + record.make_id;
}
