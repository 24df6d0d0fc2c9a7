using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>The ranking dungeon's reward for one rank band. Table "RankingRewardDB", keyed by <see cref="num_id"/>.</summary>
[Table("RankingRewardDB", Key = "num_id")]
public sealed class RankingRewardDB
{
    public int num_id;
    public int rank_min;
    public int rank_max;
    [Numbered("reward_category", 4)]
    [RefersTo(RefersToAttribute.Goods)]
    public string[] reward_category = new string[4];
    [Numbered("reward_count", 4)]
    public int[] reward_count = new int[4];
    public string edge_name = null!;
}
