/*
 * Stores a tutorial; its start condition types and values are parallel text arrays,
 * start_reward_value is text too, and the 64-bit skip_playtime is the only number.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class TutorialDBSerializer : RecordSerializer<TutorialDB>
{
    protected override void Fields(RecordFields f, TutorialDB r)
    {
        f.String(ref r.tutorial_id);
        f.String(ref r.type);
        f.StringArray(ref r.start_condition_type);
        f.StringArray(ref r.start_condition_value);
        f.String(ref r.start_reward_type);
        f.String(ref r.start_reward_value);
        f.Int64(ref r.skip_playtime);
    }
}
