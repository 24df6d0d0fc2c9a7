/*
 * Imports the GuildHistoryData table into GuildHistoryDB records keyed by the number in
 * history_index, so the key does not depend on the row's position.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class GuildHistoryDataImport : DictionaryTableImport<int, GuildHistoryDB>
{
    public GuildHistoryDataImport()
        : base("GuildHistoryData")
    {
    }

    protected override string KeyColumn => "history_index";

    protected override GuildHistoryDB ReadRow(SheetRow row) => new()
    {
        history_index = row.Int("history_index"),
        param_count = row.Int("param_count"),
        string_kr = row.Text("string_kr"),
    };

    protected override int KeyOf(SheetRow row, GuildHistoryDB record) => record.history_index;
}
