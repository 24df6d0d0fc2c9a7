/*
 * Passes the three ChoiceDB strings to RecordFields by reference, with the box id first.
 */
using Game.data.format;

namespace Game.data.tables;

public sealed class ChoiceDBSerializer : RecordSerializer<ChoiceDB>
{
    protected override void Fields(RecordFields f, ChoiceDB r)
    {
        f.String(ref r.randombox_id);
        f.String(ref r.rewrd_type);
        f.String(ref r.rewrd_id);
    }
}
