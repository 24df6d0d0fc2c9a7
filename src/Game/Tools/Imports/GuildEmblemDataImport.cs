/*
 * Imports the GuildEmblemData table into GuildEmblemDB records keyed by the number in
 * guildemblem_id.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class GuildEmblemDataImport : DictionaryTableImport<int, GuildEmblemDB>
{
    public GuildEmblemDataImport()
        : base("GuildEmblemData")
    {
    }

    protected override string KeyColumn => "guildemblem_id";

    /// <summary>
    /// enable_flag is read as an int, not through Flag, so the record keeps the number itself and
    /// not a bool.
    /// </summary>
    protected override GuildEmblemDB ReadRow(SheetRow row) => new()
    {
        guildemblem_id = row.Int("guildemblem_id"),
        res_id = row.Text("res_id"),
        type = row.Text("type"),
        enable_flag = row.Int("enable_flag"),
        activecode = row.Text("activecode"),
        param1 = row.Text("param1"),
        active_desc = row.Text("active_desc"),
    };

    protected override int KeyOf(SheetRow row, GuildEmblemDB record) => record.guildemblem_id;
}
