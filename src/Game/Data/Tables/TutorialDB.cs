using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A tutorial and the conditions it starts on. Table "TutorialDB", keyed by <see cref="tutorial_id"/>.</summary>
[Table("TutorialDB", Key = "tutorial_id", KeepFirst = true)]
public sealed class TutorialDB
{
    public string tutorial_id = null!;
    public string type = null!;
    [Numbered("start_condition_type", 2)]
    public string[] start_condition_type = new string[2];
    [Numbered("start_condition_value", 2)]
    public string[] start_condition_value = new string[2];
    public string start_reward_type = null!;
    public string start_reward_value = null!;
    public long skip_playtime;
}
