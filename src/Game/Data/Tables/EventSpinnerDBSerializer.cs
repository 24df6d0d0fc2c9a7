/*
 * Carries a spinner row through RecordFields: three strings, then the two cost arrays.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class EventSpinnerDBSerializer : RecordSerializer<EventSpinnerDB>
{
    protected override void Fields(RecordFields f, EventSpinnerDB r)
    {
        f.String(ref r.spinner_id);
        f.String(ref r.cost_icon_arrange);
        f.String(ref r.reward_id);
        // Ten entries in a new record, as in cost_value.
        f.StringArray(ref r.cost_type);
        f.Int32Array(ref r.cost_value);
    }
}
