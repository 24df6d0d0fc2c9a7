using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A PVP tier, its score band, rank condition and rewards. Table "PvpTierDB", keyed by <see cref="tier_id"/>; the tier rules walk it in file order.</summary>
[Table("PvpTierDB", Key = "tier_id", KeepFirst = true)]
public sealed class PvpTierDB
{
    public int tier_id;
    public int tier_grade;
    [RefersTo("LanguageDB")]
    public string tier_name = null!;
    public string icon_id = null!;
    public int min_score;
    public int max_score;
    public int init_score;
    public int relative_rank;
    [Numbered("season_reward_type", 4)]
    [RefersTo(RefersToAttribute.Goods)]
    public string[] season_reward_type = new string[4];
    // Text on purpose: a number and "~" are both accepted.
    [Numbered("season_reward_value", 4)]
    public string[] season_reward_value = new string[4];
    [Numbered("tier_reward_type", 2)]
    [RefersTo(RefersToAttribute.Goods)]
    public string[] tier_reward_type = new string[2];
    [Numbered("tier_reward_value", 2)]
    public int[] tier_reward_value = new int[2];
    public string match_type = null!;
    public int match_value;
}
