namespace Game.Data.Tables;

/// <summary>The abyss ranking's reward for one rank band; its fields stand in another order than <see cref="RankingRewardDB"/>'s. Table "AbyssRankingRewardDB", keyed by <see cref="num_id"/>.</summary>
public sealed class AbyssRankingRewardDB
{
    public int num_id;
    public int rank_min;
    public int rank_max;
    public string edge_name = null!;
    public string[] reward_category = new string[4];
    public int[] reward_count = new int[4];
}
