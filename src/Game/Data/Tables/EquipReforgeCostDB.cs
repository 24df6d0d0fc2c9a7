using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>The cost of one more reforge of a grade. Table "EquipReforgeCostDB", keyed by <see cref="common_grade"/> "_" <see cref="reforge_count"/>.</summary>
[Table("EquipReforgeCostDB", Key = "{common_grade}_{reforge_count}")]
public sealed class EquipReforgeCostDB
{
    public int common_grade;
    public int reforge_count;
    [Numbered("cost_type", 2)]
    [RefersTo(RefersToAttribute.Goods)]
    public string[] cost_type = new string[2];
    [Numbered("cost_value", 2)]
    public long[] cost_value = new long[2];
}
