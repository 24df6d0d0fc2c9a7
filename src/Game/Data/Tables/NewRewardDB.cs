using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A reward pool of up to eight entries. Table "NewRewardDB", keyed by <see cref="reward_id"/>.</summary>
[Table("NewRewardDB", Key = "reward_id")]
public sealed class NewRewardDB
{
    public string reward_id = null!;
    [Numbered("reward", 8)]
    public string[] reward = new string[8];
    [Numbered("rate", 8)]
    public float[] rate = new float[8];
    [Numbered("min_value", 8)]
    public int[] min_value = new int[8];
    [Numbered("max_value", 8)]
    public int[] max_value = new int[8];
    public string box_icon = null!;
}
