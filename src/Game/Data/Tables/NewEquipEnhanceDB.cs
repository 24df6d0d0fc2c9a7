namespace Game.Data.Tables;

/// <summary>One enhance level: its stat gain, cost and odds. Table "NewEquipEnhanceData", keyed by <see cref="item_level"/> as decimal text.</summary>
public sealed class NewEquipEnhanceDB
{
    public int item_level;
    public int stat_rate;
    public string[] cost_type_list = new string[2];
    public int[] cost_list = new int[2];
    public int success_rate;
    public int fail_rate;
    public int fail_point;
    public int fail_point_max;
    public string transfer_cost_type = null!;
    public long transfer_cost_value;
}
