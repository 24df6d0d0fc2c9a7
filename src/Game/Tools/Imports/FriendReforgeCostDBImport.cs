/*
 * Imports the FriendReforgeCostDB table, which gives the costs for each pair of grade and reforge
 * count.
 */
using System.Globalization;
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class FriendReforgeCostDBImport : DictionaryTableImport<string, FriendReforgeCostDB>
{
    public FriendReforgeCostDBImport()
        : base("FriendReforgeCostDB")
    {
    }

    protected override string KeyColumn => "common_grade, reforge_count";

    protected override FriendReforgeCostDB ReadRow(SheetRow row) => new()
    {
        common_grade = row.Int("common_grade"),
        reforge_count = row.Int("reforge_count"),
        cost_type = row.Texts("cost_type", 2),
        cost_value = row.Longs("cost_value", 2),
    };

    /// <summary>
    /// Grade 4 with a reforge count of 1 gives "4_1"; both parts are needed, as each repeats across
    /// rows.
    /// </summary>
    protected override string KeyOf(SheetRow row, FriendReforgeCostDB record) =>
        string.Create(CultureInfo.InvariantCulture, $"{record.common_grade}_{record.reforge_count}");
}
