namespace Game.Data.Tables;

/// <summary>An equipment set and the options of its five steps. Table "EquipSetData", keyed by <see cref="EquipSetId"/>.</summary>
public sealed class EquipSetDB
{
    public string EquipSetId = null!;
    public int common_grade;
    public int EquipSingle;
    public string weapon_id = null!;
    public string sub_id = null!;
    public string helm_id = null!;
    public string armor_id = null!;
    public int[,] set_option_type = new int[5,2];
    public string[,] set_option_value_min = new string[5,2];
    public string[,] set_option_value_max = new string[5,2];
    public string[,] set_option_value = new string[5,2];
    public string Desc = null!;
}
