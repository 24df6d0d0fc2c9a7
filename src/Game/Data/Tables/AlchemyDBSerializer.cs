/*
 * Stores one alchemy slot, beginning with the two ints that form its key. The record's desc is
 * marked NotStored and has no call here; adding one would change the layout.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class AlchemyDBSerializer : RecordSerializer<AlchemyDB>
{
    protected override void Fields(RecordFields f, AlchemyDB r)
    {
        f.Int32(ref r.alchemy_id);
        f.Int32(ref r.alchemy_sub_id);
        f.Int32(ref r.ui_show);
        f.String(ref r.open_cost_type);
        f.Int32(ref r.open_cost_value);
        f.Int32(ref r.open_vip_rank);
        f.Int32(ref r.newshop_index);
        f.String(ref r.icon_id);
        f.String(ref r.data_name);
        f.Int32(ref r.common_grade);
        f.String(ref r.cost_type);
        f.Int32(ref r.cost_value);
    }
}
