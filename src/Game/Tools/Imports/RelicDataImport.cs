/*
 * Turns each row of the RelicData sheet into a record stored under its relic_id text.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class RelicDataImport : DictionaryTableImport<string, RelicDB>
{
    /// <summary>
    /// Shared by option_type and option_value, so type i goes with value i; both arrays must change
    /// length together.
    /// </summary>
    private const int Options = 3;

    public RelicDataImport()
        : base("RelicData")
    {
    }

    protected override string KeyColumn => "relic_id";

    /// <summary>
    /// target_count and active_cost are read as longs, while max_level is an int. enable_flag is
    /// only stored, so this class does not drop a disabled relic.
    /// </summary>
    protected override RelicDB ReadRow(SheetRow row) => new()
    {
        relic_id = row.Text("relic_id"),
        max_level = row.Int("max_level"),
        data_name = row.Text("data_name"),
        relic_type = row.Text("relic_type"),
        atlas_id = row.Text("atlas_id"),
        icon_id = row.Text("icon_id"),
        target_class = row.Text("target_class"),
        target_type = row.Text("target_type"),
        target_value = row.Text("target_value"),
        target_count = row.Long("target_count"),
        active_cost_type = row.Text("active_cost_type"),
        active_cost = row.Long("active_cost"),
        enable_flag = row.Flag("enable_flag"),
        get_data_desc = row.Text("get_data_desc"),
        relic_data_desc = row.Text("relic_data_desc"),
        option_type = row.Ints("option_type", Options),
        option_value = row.Floats("option_value", Options),
    };

    protected override string KeyOf(SheetRow row, RelicDB record) => record.relic_id;
}
