/*
 * Stores a PVP tier in declaration order, for reading and writing alike. Season reward values go
 * through StringArray because they may hold "~", whereas tier reward values are ints and go
 * through Int32Array.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class PvpTierDBSerializer : RecordSerializer<PvpTierDB>
{
    protected override void Fields(RecordFields f, PvpTierDB r)
    {
        f.Int32(ref r.tier_id);
        f.Int32(ref r.tier_grade);
        f.String(ref r.tier_name);
        f.String(ref r.icon_id);
        f.Int32(ref r.min_score);
        f.Int32(ref r.max_score);
        f.Int32(ref r.init_score);
        f.Int32(ref r.relative_rank);
        f.StringArray(ref r.season_reward_type);
        f.StringArray(ref r.season_reward_value);
        f.StringArray(ref r.tier_reward_type);
        f.Int32Array(ref r.tier_reward_value);
        f.String(ref r.match_type);
        f.Int32(ref r.match_value);
    }
}
