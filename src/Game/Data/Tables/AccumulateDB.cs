using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>The reward for a number of accumulated attendance days. Table "AccumulateData", a list in sheet order.</summary>
[Table("AccumulateData")]
public sealed class AccumulateDB
{
    public int target_day;
    [RefersTo(RefersToAttribute.Goods)]
    public string item_type = null!;
    public int item_count;
}
