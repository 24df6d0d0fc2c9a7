/*
 * Lays out an abyss ranking reward for storage: three ints, a string, then the two reward arrays.
 * The call order is the stored order.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class AbyssRankingRewardDBSerializer : RecordSerializer<AbyssRankingRewardDB>
{
    protected override void Fields(RecordFields f, AbyssRankingRewardDB r)
    {
        f.Int32(ref r.num_id);
        f.Int32(ref r.rank_min);
        f.Int32(ref r.rank_max);
        f.String(ref r.edge_name);
        f.StringArray(ref r.reward_category);
        f.Int32Array(ref r.reward_count);
    }
}
