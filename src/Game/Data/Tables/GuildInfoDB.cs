using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A named guild setting; the row "guild_create_cost" holds the creation price. Table "GuildInfoData", keyed by <see cref="guild_code"/>.</summary>
[Table("GuildInfoData", Key = "guild_code")]
public sealed class GuildInfoDB
{
    public string guild_code = null!;
    public string data_desc = null!;
    public string param1 = null!;
    public int param2;
}
