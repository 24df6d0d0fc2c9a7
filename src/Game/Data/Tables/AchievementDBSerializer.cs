/*
 * Stores one achievement level, passing each field by ref so that it can be replaced as well as
 * read.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class AchievementDBSerializer : RecordSerializer<AchievementDB>
{
    protected override void Fields(RecordFields f, AchievementDB r)
    {
        f.String(ref r.achv_id);
        f.Int32(ref r.index);
        f.String(ref r.achv_name);
        f.String(ref r.achv_desc);
        f.String(ref r.period_type);
        f.String(ref r.achv_type);
        f.String(ref r.target_type);
        f.String(ref r.target_value_1);
        // An int, unlike target_value_1 just before it, which is text.
        f.Int32(ref r.target_value_2);
        f.StringArray(ref r.reward_type);
        f.Int32Array(ref r.reward_value);
    }
}
