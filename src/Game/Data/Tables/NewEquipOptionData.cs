using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>The example option row of a slot kind, grade and pair kind. Table "NewEquipOptionData", keyed by <see cref="equip_type"/> "_" <see cref="common_grade"/> "_" <see cref="pair_type"/>.</summary>
// The key's slot kind comes first although the record stores it last.
[Table("NewEquipOptionData", Key = "{equip_type}_{common_grade}_{pair_type}")]
public sealed class NewEquipOptionData
{
    public int common_grade;
    public int pair_type;
    public int option_count_min;
    public int option_count_max;
    public int option_table_index;
    public int equip_type;
}
