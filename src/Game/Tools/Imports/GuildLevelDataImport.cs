/*
 * Imports the GuildLevelData table into GuildLevelDB records keyed by level.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class GuildLevelDataImport : DictionaryTableImport<int, GuildLevelDB>
{
    public GuildLevelDataImport()
        : base("GuildLevelData")
    {
    }

    protected override string KeyColumn => "guild_level";

    /// <summary>
    /// exp is an int here, which limits it to 2,147,483,647.
    /// </summary>
    protected override GuildLevelDB ReadRow(SheetRow row) => new()
    {
        guild_level = row.Int("guild_level"),
        exp = row.Int("exp"),
    };

    protected override int KeyOf(SheetRow row, GuildLevelDB record) => record.guild_level;
}
