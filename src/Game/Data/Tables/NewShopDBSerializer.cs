/*
 * Defines the stored layout of a shop product. No field name is passed, so a value is known only
 * by its place in the sequence, and one pass serves both reading and writing. Adding, removing or
 * moving a call therefore puts the code out of step with data stored earlier.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class NewShopDBSerializer : RecordSerializer<NewShopDB>
{
    protected override void Fields(RecordFields f, NewShopDB r)
    {
        f.Int32(ref r.newshop_index);
        f.String(ref r.data_name);
        f.Int32(ref r.tab_index);
        f.Int32(ref r.period_limit);
        // Still visited although the importer skips this column: leaving it out would shift the
        // values after it.
        f.Int32(ref r.ui_icon_index);
        f.Int32(ref r.ui_item_view);
        f.String(ref r.ui_prefab_name);
        f.String(ref r.ui_sub_popup_type);
        f.Int32(ref r.multi_base);
        f.String(ref r.cost_type);
        f.Int32(ref r.cost_value);
        f.Int32(ref r.cost_original);
        f.Single(ref r.cost_cash_ios);
        f.Single(ref r.cost_original_cash_ios);
        f.String(ref r.google_sku);
        f.String(ref r.apple_sku);
        f.String(ref r.onestore_sku);
        f.String(ref r.apple_sku_global);
        f.String(ref r.product_type);
        f.String(ref r.event_type);
        f.Int32(ref r.event_value);
        f.String(ref r.data_desc);
        f.String(ref r.item_id);
        f.Int32(ref r.item_count);
        f.StringArray(ref r.reward_id);
        f.Int32Array(ref r.reward_count);
        f.String(ref r.data_ref);
        // The one 64-bit value of this record; its other whole numbers are Int32.
        f.Int64(ref r.month_period);
        f.StringArray(ref r.data_text);
        f.String(ref r.data_dum);
        f.Int32(ref r.special_count);
        f.String(ref r.special_reward_id);
        f.Int32(ref r.special_reward_count);
    }
}
