using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>The abyss ranking's reward for one rank band; its fields stand in another order than <see cref="RankingRewardDB"/>'s. Table "AbyssRankingRewardDB", keyed by <see cref="num_id"/>.</summary>
// The same columns as the ranking dungeon's rewards; only the record's stored order differs.
[Table("AbyssRankingRewardDB", Key = "num_id")]
public sealed class AbyssRankingRewardDB
{
    public int num_id;
    public int rank_min;
    public int rank_max;
    public string edge_name = null!;
    [Numbered("reward_category", 4)]
    [RefersTo(RefersToAttribute.Goods)]
    public string[] reward_category = new string[4];
    [Numbered("reward_count", 4)]
    public int[] reward_count = new int[4];
}
