/*
 * Visits the six ints of an equipment option record in one order that serves both reading and
 * writing, so moving a call changes the stored layout.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class NewEquipOptionDataSerializer : RecordSerializer<NewEquipOptionData>
{
    protected override void Fields(RecordFields f, NewEquipOptionData r)
    {
        f.Int32(ref r.common_grade);
        f.Int32(ref r.pair_type);
        f.Int32(ref r.option_count_min);
        f.Int32(ref r.option_count_max);
        f.Int32(ref r.option_table_index);
        f.Int32(ref r.equip_type);
    }
}
