/*
 * Stores one choice as three strings, so a wrong order would raise no type error.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class ChoiceDBSerializer : RecordSerializer<ChoiceDB>
{
    protected override void Fields(RecordFields f, ChoiceDB r)
    {
        f.String(ref r.randombox_id);
        f.String(ref r.rewrd_type);
        f.String(ref r.rewrd_id);
    }
}
