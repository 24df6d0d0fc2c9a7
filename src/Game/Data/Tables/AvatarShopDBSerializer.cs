/*
 * Stores one avatar shop entry in field order, ending with the two bonus arrays.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class AvatarShopDBSerializer : RecordSerializer<AvatarShopDB>
{
    protected override void Fields(RecordFields f, AvatarShopDB r)
    {
        f.Int32(ref r.avatarshop_id);
        f.Int32(ref r.ui_show);
        f.Int32(ref r.sale_type);
        // The package's avatar ids travel as one unsplit string, so no array call is used.
        f.String(ref r.avatar_id_list);
        f.String(ref r.res_id);
        f.String(ref r.data_name);
        f.String(ref r.sell_type);
        f.Int32(ref r.discount);
        f.String(ref r.cost_type);
        f.Int32(ref r.cost_value);
        f.Single(ref r.cost_cash_ios);
        f.String(ref r.google_sku);
        f.String(ref r.apple_sku);
        f.String(ref r.onestore_sku);
        f.String(ref r.bonus_avatar);
        f.StringArray(ref r.bonus_type);
        // The counterpart of bonus_type; its elements are long, hence Int64Array.
        f.Int64Array(ref r.bonus_value);
    }
}
