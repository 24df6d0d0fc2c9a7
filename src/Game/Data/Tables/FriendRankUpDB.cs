using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>The cost of one companion rank-up. Table "FriendRankUpData", keyed by <see cref="friend_grade"/> "_" <see cref="friend_rank"/>.</summary>
[Table("FriendRankUpData", Key = "{friend_grade}_{friend_rank}")]
public sealed class FriendRankUpDB
{
    public int friend_grade;
    public int friend_rank;
    public string cost_type_1 = null!;
    public int cost_value_1;
    public string need_unit_type = null!;
    public int need_unit_cost;
    public string cost_type_2 = null!;
    public int cost_value_2;
}
