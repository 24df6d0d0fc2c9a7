using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>The spinner event: its spin costs and its reward pool. Table "EventSpinnerDB", keyed by <see cref="spinner_id"/>.</summary>
[Table("EventSpinnerDB", Key = "spinner_id")]
public sealed class EventSpinnerDB
{
    public string spinner_id = null!;
    public string cost_icon_arrange = null!;
    [RefersTo("NewRewardDB")]
    public string reward_id = null!;
    [Numbered("cost_type", 10)]
    [RefersTo(RefersToAttribute.Goods)]
    public string[] cost_type = new string[10];
    [Numbered("cost_value", 10)]
    public int[] cost_value = new int[10];
}
