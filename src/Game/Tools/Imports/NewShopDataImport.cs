/*
 * Turns each row of the NewShopData sheet into a shop record stored under its newshop_index.
 * ReadRow builds the record column by column, and KeyOf then takes the key from the finished
 * record instead of reading the cell again. Prices come in two kinds: cost_value and cost_original
 * are whole numbers, while the two iOS cash prices are floats.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class NewShopDataImport : DictionaryTableImport<int, NewShopDB>
{
    public NewShopDataImport()
        : base("NewShopData")
    {
    }

    /// <summary>
    /// Must name the column that fills newshop_index in ReadRow, since KeyOf returns that field.
    /// </summary>
    protected override string KeyColumn => "newshop_index";

    // ui_icon_index is not imported: it keeps the record's default whatever the sheet holds.
    protected override NewShopDB ReadRow(SheetRow row) => new()
    {
        newshop_index = row.Int("newshop_index"),
        data_name = row.Text("data_name"),
        tab_index = row.Int("tab_index"),
        period_limit = row.Int("period_limit"),
        ui_item_view = row.Int("ui_item_view"),
        ui_prefab_name = row.Text("ui_prefab_name"),
        ui_sub_popup_type = row.Text("ui_sub_popup_type"),
        multi_base = row.Int("multi_base"),
        cost_type = row.Text("cost_type"),
        cost_value = row.Int("cost_value"),
        cost_original = row.Int("cost_original"),
        cost_cash_ios = row.Float("cost_cash_ios"),
        cost_original_cash_ios = row.Float("cost_original_cash_ios"),
        google_sku = row.Text("google_sku"),
        apple_sku = row.Text("apple_sku"),
        onestore_sku = row.Text("onestore_sku"),
        apple_sku_global = row.Text("apple_sku_global"),
        product_type = row.Text("product_type"),
        event_type = row.Text("event_type"),
        event_value = row.Int("event_value"),
        data_desc = row.Text("data_desc"),
        item_id = row.Text("item_id"),
        item_count = row.Int("item_count"),
        reward_id = row.Texts("reward_id", 4),
        reward_count = row.Ints("reward_count", 4),
        data_ref = row.Text("data_ref"),
        month_period = row.Long("month_period"),
        data_text = row.Texts("data_text", 2),
        data_dum = row.Text("data_dum"),
        special_count = row.Int("special_count"),
        special_reward_id = row.Text("special_reward_id"),
        special_reward_count = row.Int("special_reward_count"),
    };

    /// <summary>
    /// The key is the shop index, not item_id or a store sku, so several entries may sell the same
    /// item.
    /// </summary>
    protected override int KeyOf(SheetRow row, NewShopDB record) => record.newshop_index;
}
