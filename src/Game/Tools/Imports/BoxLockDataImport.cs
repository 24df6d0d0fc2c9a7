/*
 * Turns each BoxLockData row into a list record whose field names differ from the sheet's column
 * names.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class BoxLockDataImport : ListTableImport<BoxLockDB>
{
    public BoxLockDataImport()
        : base("BoxLockData")
    {
    }

    protected override BoxLockDB ReadRow(SheetRow row) => new()
    {
        nBoxLockIndex = row.Int("boxlock_index"),
        BoxNum = row.Int("box_num"),
        Cost = row.Int("cost_value"),
    };
}
