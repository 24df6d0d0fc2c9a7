using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>The guild experience of one guild level. Table "GuildLevelData", keyed by <see cref="guild_level"/>.</summary>
[Table("GuildLevelData", Key = "guild_level")]
public sealed class GuildLevelDB
{
    public int guild_level;
    public int exp;
}
