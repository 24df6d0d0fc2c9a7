using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>One level of an achievement; the rows of one <see cref="achv_id"/> are its levels, told apart by <see cref="index"/>. Table "AchievementDB", a list.</summary>
// Every row is kept, in sheet order: the rows of one achievement id are its levels.
[Table("AchievementDB")]
public sealed class AchievementDB
{
    public string achv_id = null!;
    public int index;
    public string achv_name = null!;
    public string achv_desc = null!;
    public string period_type = null!;
    public string achv_type = null!;
    public string target_type = null!;
    public string target_value_1 = null!;
    public int target_value_2;
    [Numbered("reward_type", 2)]
    public string[] reward_type = new string[2];
    [Numbered("reward_value", 2)]
    public int[] reward_value = new int[2];
}
