/*
 * Turns each row of the PortraitDB sheet into a record stored under its portrait_id text, with its
 * icon names and its target condition.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class PortraitDBImport : DictionaryTableImport<string, PortraitDB>
{
    public PortraitDBImport()
        : base("PortraitDB")
    {
    }

    protected override string KeyColumn => "portrait_id";

    /// <summary>
    /// target_value and target_value_ex stay text, while target_count is read as a long.
    /// enable_flag is only stored; this class does not use it to drop a row.
    /// </summary>
    protected override PortraitDB ReadRow(SheetRow row) => new()
    {
        portrait_id = row.Text("portrait_id"),
        data_name = row.Text("data_name"),
        portrait_type = row.Text("portrait_type"),
        atlas_id = row.Text("atlas_id"),
        icon_id = row.Text("icon_id"),
        target_class = row.Text("target_class"),
        target_type = row.Text("target_type"),
        target_value = row.Text("target_value"),
        target_value_ex = row.Text("target_value_ex"),
        target_count = row.Long("target_count"),
        enable_flag = row.Flag("enable_flag"),
        portrait_data_desc = row.Text("portrait_data_desc"),
    };

    protected override string KeyOf(SheetRow row, PortraitDB record) => record.portrait_id;
}
