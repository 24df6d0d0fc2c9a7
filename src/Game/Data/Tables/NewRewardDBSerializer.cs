/*
 * Stores a reward pool column by column, so entry i is spread over four arrays: reward, rate,
 * min_value and max_value.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class NewRewardDBSerializer : RecordSerializer<NewRewardDB>
{
    protected override void Fields(RecordFields f, NewRewardDB r)
    {
        f.String(ref r.reward_id);
        f.StringArray(ref r.reward);
        f.SingleArray(ref r.rate);
        f.Int32Array(ref r.min_value);
        f.Int32Array(ref r.max_value);
        f.String(ref r.box_icon);
    }
}
