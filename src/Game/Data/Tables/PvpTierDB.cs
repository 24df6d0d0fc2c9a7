namespace Game.Data.Tables;

/// <summary>A PVP tier, its score band, rank condition and rewards. Table "PvpTierDB", keyed by <see cref="tier_id"/>; the tier rules walk it in file order.</summary>
public sealed class PvpTierDB
{
    public int tier_id;
    public int tier_grade;
    public string tier_name = null!;
    public string icon_id = null!;
    public int min_score;
    public int max_score;
    public int init_score;
    public int relative_rank;
    public string[] season_reward_type = new string[4];
    public string[] season_reward_value = new string[4];
    public string[] tier_reward_type = new string[2];
    public int[] tier_reward_value = new int[2];
    public string match_type = null!;
    public int match_value;
}
