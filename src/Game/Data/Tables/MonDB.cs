using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A monster kind, from which the battle builds its unit stats. Table "UnitMonData", keyed by <see cref="unit_id"/>.</summary>
[Table("UnitMonData", Key = "unit_id", KeepFirst = true)]
public sealed class MonDB
{
    public string unit_id = null!;
    [RefersTo("LanguageDB")]
    public string data_name = null!;
    public int mon_type;
    public int attack_type;
    public int health_point;
    public int attack_point;
    public int defense_point;
    public float avoid_rate;
    public float attack_delay;
    public float move_speed;
    public int pierce_point;
    public int gold_weight;
    public int exp_weight;
    public int physical_reduction;
    public int fire_reduction;
    public int ice_reduction;
    public int poison_reduction;
    public int electric_reduction;
    [Columns(ResistColumns.Names)]
    public int[] resist = new int[9];
}
