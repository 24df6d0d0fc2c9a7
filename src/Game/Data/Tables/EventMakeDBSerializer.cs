/*
 * Visits the fields of an EventMakeDB row one by one, handing each by reference to RecordFields,
 * which can therefore read or replace it.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class EventMakeDBSerializer : RecordSerializer<EventMakeDB>
{
    protected override void Fields(RecordFields f, EventMakeDB r)
    {
        f.String(ref r.event_key);
        f.String(ref r.make_id);
        f.Boolean(ref r.multiple_flag);
        f.String(ref r.name);
        f.String(ref r.desc);
        f.String(ref r.reward_type);
        // The reward amount is 64-bit, and so are the cost_value entries below.
        f.Int64(ref r.reward_value);
        f.StringArray(ref r.cost_type);
        f.Int64Array(ref r.cost_value);
    }
}
