/*
 * Turns each AccumulateData row into one record of target day, item type and item count, with no
 * key declared.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class AccumulateDataImport : ListTableImport<AccumulateDB>
{
    public AccumulateDataImport()
        : base("AccumulateData")
    {
    }

    protected override AccumulateDB ReadRow(SheetRow row) => new()
    {
        target_day = row.Int("target_day"),
        item_type = row.Text("item_type"),
        item_count = row.Int("item_count"),
    };
}
