/*
 * Imports the EquipSetData table into EquipSetDB records keyed by equip_setid, gathering the
 * numbered option columns of each row into grids.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class EquipSetDataImport : DictionaryTableImport<string, EquipSetDB>
{
    /// <summary>
    /// With OptionsPerSet this fixes the columns read for each grid: five times two, from
    /// set1_option_1 to set5_option_2 in the case of "option".
    /// </summary>
    private const int Sets = 5;
    private const int OptionsPerSet = 2;

    public EquipSetDataImport()
        : base("EquipSetData")
    {
    }

    protected override string KeyColumn => "equip_setid";

    // Cell [set - 1, option - 1] of a grid comes from the column "set<set>_<name>_<option>".
    private static Func<int, int, string> Cells(string name) => (set, option) => $"set{set}_{name}_{option}";

    /// <summary>
    /// The four grids have the same size, so one [set, option] index finds an option's type and its
    /// values. The number goes last in the column name, as in set1_option_value_min_1.
    /// </summary>
    protected override EquipSetDB ReadRow(SheetRow row) => new()
    {
        EquipSetId = row.Text("equip_setid"),
        common_grade = row.Int("common_grade"),
        set_option_type = row.IntGrid(Sets, OptionsPerSet, Cells("option")),
        set_option_value_min = row.TextGrid(Sets, OptionsPerSet, Cells("option_value_min")),
        set_option_value_max = row.TextGrid(Sets, OptionsPerSet, Cells("option_value_max")),
        set_option_value = row.TextGrid(Sets, OptionsPerSet, Cells("option_value")),

        // The members are found through EquipDB.equip_setid; these columns are never imported.
        weapon_id = "",
        sub_id = "",
        helm_id = "",
        armor_id = "",
        Desc = "",
    };

    protected override string KeyOf(SheetRow row, EquipSetDB record) => record.EquipSetId;
}
