/*
 * Imports the EquipGradeInfoDB table, where a row is identified by its grade and rarity as a pair.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class EquipGradeInfoDBImport : DictionaryTableImport<string, EquipGradeInfoDB>
{
    public EquipGradeInfoDBImport()
        : base("EquipGradeInfoDB")
    {
    }

    protected override string KeyColumn => "equip_grade, rarity";

    /// <summary>
    /// The two experience columns are read as longs, so they may go beyond the int range.
    /// </summary>
    protected override EquipGradeInfoDB ReadRow(SheetRow row) => new()
    {
        equip_grade = row.Int("equip_grade"),
        rarity = row.Int("rarity"),
        max_enhence = row.Int("max_enhence"),
        need_exp = row.Long("need_exp"),
        give_exp = row.Long("give_exp"),
        evo_cost_type = row.Text("evo_cost_type"),
        evo_cost_value = row.Int("evo_cost_value"),
        equip_grade_max = row.Int("equip_grade_max"),
        grade_rate = row.Float("grade_rate"),
        rarity_rate = row.Float("rarity_rate"),
        pair_type = row.Floats("pair_type", 4),
    };

    /// <summary>
    /// Grade 3 with rarity 2 gives "3_2"; the underscore keeps 1 and 12 apart from 11 and 2.
    /// </summary>
    protected override string KeyOf(SheetRow row, EquipGradeInfoDB record) => $"{record.equip_grade}_{record.rarity}";
}
