/*
 * Stores a pop-up advert; its two product indexes are separate Int32 values, not an array, so each
 * has its own place in the order.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class PopupAdDBSerializer : RecordSerializer<PopupAdDB>
{
    protected override void Fields(RecordFields f, PopupAdDB r)
    {
        f.Int32(ref r.id);
        f.Int32(ref r.active_flag);
        f.String(ref r.page_name);
        f.String(ref r.point_icon);
        f.Int32(ref r.newshop_index_1);
        f.Int32(ref r.newshop_index_2);
        f.String(ref r.image_name);
        f.Int32(ref r.button_pos);
    }
}
