/*
 * Imports the NewEquipOptionData table, where equipment type, grade and pair type together pick
 * the row that holds the option counts.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class NewEquipOptionDataImport : DictionaryTableImport<string, NewEquipOptionData>
{
    public NewEquipOptionDataImport()
        : base("NewEquipOptionData")
    {
    }

    /// <summary>
    /// No one of these columns is enough by itself; equip_type 1, common_grade 4 and pair_type 0
    /// give "1_4_0".
    /// </summary>
    protected override string KeyColumn => "equip_type, common_grade, pair_type";

    protected override NewEquipOptionData ReadRow(SheetRow row) => new()
    {
        common_grade = row.Int("common_grade"),
        pair_type = row.Int("pair_type"),
        option_count_min = row.Int("option_count_min"),
        option_count_max = row.Int("option_count_max"),
        option_table_index = row.Int("option_table_index"),
        equip_type = row.Int("equip_type"),
    };

    // The slot kind comes first although the record stores it last.
    protected override string KeyOf(SheetRow row, NewEquipOptionData record) => $"{record.equip_type}_{record.common_grade}_{record.pair_type}";
}
