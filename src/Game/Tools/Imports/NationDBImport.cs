/*
 * Imports the NationDB table into records keyed by nation_id.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class NationDBImport : DictionaryTableImport<string, NationDB>
{
    public NationDBImport()
        : base("NationDB")
    {
    }

    protected override string KeyColumn => "nation_id";

    /// <summary>
    /// activated is kept as the sheet's number and not turned into a bool.
    /// </summary>
    protected override NationDB ReadRow(SheetRow row) => new()
    {
        nation_id = row.Text("nation_id"),
        nation_name = row.Text("nation_name"),
        activated = row.Int("activated"),
    };

    protected override string KeyOf(SheetRow row, NationDB record) => record.nation_id;
}
