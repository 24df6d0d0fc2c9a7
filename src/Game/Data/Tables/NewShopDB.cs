/*
 * Holds one row of the shop sheet as plain fields, which NewShopDBSerializer visits in declaration
 * order to read or write it. The rewards are parallel arrays: reward_id[2] goes with
 * reward_count[2]. Texts start as null despite their non-nullable types, so a record is complete
 * only once it has been filled.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A shop product, for goods or real money. Table "NewShopData", keyed by <see cref="newshop_index"/>.</summary>
[Table("NewShopData", Key = "newshop_index")]
public sealed class NewShopDB
{
    public int newshop_index;
    [RefersTo("LanguageDB")]
    public string data_name = null!;
    public int tab_index;
    public int period_limit;
    // Not imported: it keeps the record's default whatever the sheet holds.
    [ImportDefault(0)]
    public int ui_icon_index;
    public int ui_item_view;
    public string ui_prefab_name = null!;
    public string ui_sub_popup_type = null!;
    public int multi_base;
    public string cost_type = null!;
    public int cost_value;
    public int cost_original;
    /// <summary>
    /// Float where cost_value and cost_original are int, so a fractional price can be held.
    /// </summary>
    public float cost_cash_ios;
    public float cost_original_cash_ios;
    public string google_sku = null!;
    public string apple_sku = null!;
    public string onestore_sku = null!;
    public string apple_sku_global = null!;
    public string product_type = null!;
    public string event_type = null!;
    public int event_value;
    [RefersTo("LanguageDB")]
    public string data_desc = null!;
    public string item_id = null!;
    public int item_count;
    [Numbered("reward_id", 4)]
    public string[] reward_id = new string[4];
    [Numbered("reward_count", 4)]
    public int[] reward_count = new int[4];
    public string data_ref = null!;
    /// <summary>
    /// Declared long, so the serializer visits it with Int64; changing the type here means changing
    /// that call too.
    /// </summary>
    public long month_period;
    [Numbered("data_text", 2)]
    public string[] data_text = new string[2];
    public string data_dum = null!;
    public int special_count;
    public string special_reward_id = null!;
    public int special_reward_count;
}
