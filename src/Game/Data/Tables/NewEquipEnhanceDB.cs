using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>One enhance level: its stat gain, cost and odds. Table "NewEquipEnhanceData", keyed by <see cref="item_level"/> as decimal text.</summary>
[Table("NewEquipEnhanceData", Key = "{item_level}", KeepFirst = true)]
public sealed class NewEquipEnhanceDB
{
    public int item_level;
    public int stat_rate;
    [Numbered("cost_type", 2)]
    [RefersTo(RefersToAttribute.Goods)]
    public string[] cost_type_list = new string[2];
    [Numbered("cost", 2)]
    public int[] cost_list = new int[2];
    public int success_rate;
    public int fail_rate;
    public int fail_point;
    public int fail_point_max;
    [RefersTo(RefersToAttribute.Goods)]
    public string transfer_cost_type = null!;
    public long transfer_cost_value;
}
