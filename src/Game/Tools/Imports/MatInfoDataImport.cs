/*
 * Imports the MatInfoData table into MatInfoDB records keyed by item_id.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class MatInfoDataImport : DictionaryTableImport<string, MatInfoDB>
{
    public MatInfoDataImport()
        : base("MatInfoData")
    {
    }

    protected override string KeyColumn => "item_id";

    /// <summary>
    /// cost_type and cost_value are both read with a length of 2 and pair up by index. max_count
    /// and the costs are longs, while reward_value must fit an int.
    /// </summary>
    protected override MatInfoDB ReadRow(SheetRow row) => new()
    {
        item_id = row.Text("item_id"),
        max_count = row.Long("max_count"),
        tab_type = row.Int("tab_type"),
        mat_type = row.Text("mat_type"),
        data_desc_1 = row.Text("data_desc_1"),
        data_desc_2 = row.Text("data_desc_2"),
        data_desc_3 = row.Text("data_desc_3"),
        cost_type = row.Texts("cost_type", 2),
        cost_value = row.Longs("cost_value", 2),

        // The sheets spell this column so.
        reward_value = row.Int("reward_vaule"),
    };

    protected override string KeyOf(SheetRow row, MatInfoDB record) => record.item_id;
}
