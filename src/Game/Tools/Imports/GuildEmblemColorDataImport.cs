/*
 * Imports the GuildEmblemColorData table into GuildEmblemColorDB records keyed by the number in
 * guildemblem_id.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class GuildEmblemColorDataImport : DictionaryTableImport<int, GuildEmblemColorDB>
{
    public GuildEmblemColorDataImport()
        : base("GuildEmblemColorData")
    {
    }

    protected override string KeyColumn => "guildemblem_id";

    protected override GuildEmblemColorDB ReadRow(SheetRow row) => new()
    {
        guildemblem_id = row.Int("guildemblem_id"),
        top_color_code = row.Text("top_color_code"),
        bottom_color_code = row.Text("bottom_color_code"),
        effect = row.Int("effect"),
        activecode = row.Text("activecode"),
        param1 = row.Text("param1"),
        active_desc = row.Text("active_desc"),
    };

    /// <summary>
    /// The key is the parsed number, not the cell's text, so cells "7" and "07" count as the same
    /// key.
    /// </summary>
    protected override int KeyOf(SheetRow row, GuildEmblemColorDB record) => record.guildemblem_id;
}
