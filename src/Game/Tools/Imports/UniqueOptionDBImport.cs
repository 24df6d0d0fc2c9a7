/*
 * Turns each row of the UniqueOptionDB sheet into a record of an option's rate and value range.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class UniqueOptionDBImport : DictionaryTableImport<int, UniqueOptionDB>
{
    public UniqueOptionDBImport()
        : base("UniqueOptionDB")
    {
    }

    protected override string KeyColumn => "unique_id";

    protected override UniqueOptionDB ReadRow(SheetRow row) => new()
    {
        unique_id = row.Int("unique_id"),
        unique_category = row.Int("unique_category"),
        option_id = row.Int("option_id"),
        rate = row.Int("rate"),
        option_value_min = row.Int("option_value_min"),
        option_value_max = row.Int("option_value_max"),
    };

    /// <summary>
    /// The key is unique_id, not option_id, so several rows may offer the same option with
    /// different rates or ranges.
    /// </summary>
    protected override int KeyOf(SheetRow row, UniqueOptionDB record) => record.unique_id;
}
