using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>Enhance, promotion and evolution figures of one grade and rarity. Table "EquipGradeInfoDB", keyed by <see cref="equip_grade"/> "_" <see cref="rarity"/>.</summary>
[Table("EquipGradeInfoDB", Key = "{equip_grade}_{rarity}")]
public sealed class EquipGradeInfoDB
{
    public int equip_grade;
    public int rarity;
    public int max_enhence;
    public long need_exp;
    public long give_exp;
    [RefersTo(RefersToAttribute.Goods)]
    public string evo_cost_type = null!;
    public int evo_cost_value;
    public int equip_grade_max;
    public float grade_rate;
    public float rarity_rate;
    [Numbered("pair_type", 4)]
    public float[] pair_type = new float[4];
}
