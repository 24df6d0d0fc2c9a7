/*
 * Imports the GuildInfoData table into GuildInfoDB records keyed by guild_code.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class GuildInfoDataImport : DictionaryTableImport<string, GuildInfoDB>
{
    public GuildInfoDataImport()
        : base("GuildInfoData")
    {
    }

    protected override string KeyColumn => "guild_code";

    /// <summary>
    /// The two parameters differ in type: param1 takes text, while param2 must be a whole number.
    /// </summary>
    protected override GuildInfoDB ReadRow(SheetRow row) => new()
    {
        guild_code = row.Text("guild_code"),
        data_desc = row.Text("data_desc"),
        param1 = row.Text("param1"),
        param2 = row.Int("param2"),
    };

    protected override string KeyOf(SheetRow row, GuildInfoDB record) => record.guild_code;
}
