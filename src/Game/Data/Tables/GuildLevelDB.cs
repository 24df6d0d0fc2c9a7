namespace Game.Data.Tables;

/// <summary>The guild experience of one guild level. Table "GuildLevelData", keyed by <see cref="guild_level"/>.</summary>
public sealed class GuildLevelDB
{
    public int guild_level;
    public int exp;
}
