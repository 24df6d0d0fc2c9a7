/*
 * Passes an EventManagerDB row through RecordFields field by field, from the key to own_mat_ui.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class EventManagerDBSerializer : RecordSerializer<EventManagerDB>
{
    protected override void Fields(RecordFields f, EventManagerDB r)
    {
        f.String(ref r.id);
        f.String(ref r.name);
        f.Boolean(ref r.active_flag);
        f.String(ref r.point_icon);
        f.String(ref r.event_type);
        // A list, not a fixed array: an event can name any number of mini-game rows, and the field
        // starts empty.
        f.StringList(ref r.event_key);
        f.String(ref r.refresh_cost_type);
        f.Int32(ref r.refresh_cost_value);
        f.Int32(ref r.free_count);
        f.String(ref r.own_mat_ui);
    }
}
