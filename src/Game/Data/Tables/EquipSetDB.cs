using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>An equipment set and the options of its five steps. Table "EquipSetData", keyed by <see cref="EquipSetId"/>.</summary>
[Table("EquipSetData", Key = "EquipSetId")]
public sealed class EquipSetDB
{
    [Column("equip_setid")]
    public string EquipSetId = null!;
    public int common_grade;
    [ImportDefault(0)]
    public int EquipSingle;
    // The members are found through EquipDB.equip_setid; these columns are never imported.
    [ImportDefault("")]
    public string weapon_id = null!;
    [ImportDefault("")]
    public string sub_id = null!;
    [ImportDefault("")]
    public string helm_id = null!;
    [ImportDefault("")]
    public string armor_id = null!;
    [Grid("set{0}_option_{1}", 5, 2)]
    public int[,] set_option_type = new int[5,2];
    [Grid("set{0}_option_value_min_{1}", 5, 2)]
    public string[,] set_option_value_min = new string[5,2];
    [Grid("set{0}_option_value_max_{1}", 5, 2)]
    public string[,] set_option_value_max = new string[5,2];
    [Grid("set{0}_option_value_{1}", 5, 2)]
    public string[,] set_option_value = new string[5,2];
    [ImportDefault("")]
    public string Desc = null!;
}
