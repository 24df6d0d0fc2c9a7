/*
 * Stores one equipment set, with its option grids passed whole.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class EquipSetDBSerializer : RecordSerializer<EquipSetDB>
{
    protected override void Fields(RecordFields f, EquipSetDB r)
    {
        f.String(ref r.EquipSetId);
        f.Int32(ref r.common_grade);
        f.Int32(ref r.EquipSingle);
        // The four member ids are never imported from the sheet, yet they keep their places in the
        // layout.
        f.String(ref r.weapon_id);
        f.String(ref r.sub_id);
        f.String(ref r.helm_id);
        f.String(ref r.armor_id);
        f.Int32Grid(ref r.set_option_type);
        // Option values are text grids, while the option types are ints.
        f.StringGrid(ref r.set_option_value_min);
        f.StringGrid(ref r.set_option_value_max);
        f.StringGrid(ref r.set_option_value);
        f.String(ref r.Desc);
    }
}
