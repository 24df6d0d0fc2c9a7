/*
 * Stores the figures of one grade and rarity; these two ints come first and form the key, so grade
 * 3 with rarity 2 gives "3_2".
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class EquipGradeInfoDBSerializer : RecordSerializer<EquipGradeInfoDB>
{
    protected override void Fields(RecordFields f, EquipGradeInfoDB r)
    {
        f.Int32(ref r.equip_grade);
        f.Int32(ref r.rarity);
        f.Int32(ref r.max_enhence);
        f.Int64(ref r.need_exp);
        f.Int64(ref r.give_exp);
        f.String(ref r.evo_cost_type);
        f.Int32(ref r.evo_cost_value);
        f.Int32(ref r.equip_grade_max);
        f.Single(ref r.grade_rate);
        f.Single(ref r.rarity_rate);
        // Four floats, unlike the int pair_type of EquipDB.
        f.SingleArray(ref r.pair_type);
    }
}
