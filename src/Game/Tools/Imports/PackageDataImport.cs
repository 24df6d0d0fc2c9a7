/*
 * Turns each row of the PackageData sheet into a record stored under its goods_id text.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class PackageDataImport : DictionaryTableImport<string, PackageDB>
{
    public PackageDataImport()
        : base("PackageData")
    {
    }

    protected override string KeyColumn => "goods_id";

    /// <summary>
    /// Record names differ from the columns, for example item_type fills Item. Six items pair with
    /// long counts, and two rewards pair with int counts.
    /// </summary>
    protected override PackageDB ReadRow(SheetRow row) => new()
    {
        GoodsId = row.Text("goods_id"),
        Name = row.Text("data_name"),
        Cost = row.Int("cost_value"),
        Item = row.Texts("item_type", 6),
        ItemCount = row.Longs("item_count", 6),
        Reward = row.Texts("reward_id", 2),
        RewardCount = row.Ints("reward_count", 2),
        Event = row.Text("event_id"),
        EventCount = row.Int("event_count"),
    };

    protected override string KeyOf(SheetRow row, PackageDB record) => record.GoodsId;
}
