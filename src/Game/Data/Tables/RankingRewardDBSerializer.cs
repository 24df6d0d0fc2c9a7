/*
 * Stores a rank band's key and limits, then its reward types and counts as two parallel arrays,
 * then edge_name.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class RankingRewardDBSerializer : RecordSerializer<RankingRewardDB>
{
    protected override void Fields(RecordFields f, RankingRewardDB r)
    {
        f.Int32(ref r.num_id);
        f.Int32(ref r.rank_min);
        f.Int32(ref r.rank_max);
        f.StringArray(ref r.reward_category);
        f.Int32Array(ref r.reward_count);
        f.String(ref r.edge_name);
    }
}
