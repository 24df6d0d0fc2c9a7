using System.Globalization;
using Game.Net.Records;

namespace Game.Guild;

/// <summary>Whether an emblem mark or colour may be chosen: always for "open", from a guild level for "guild_level", never otherwise.</summary>
public static class GuildEmblemUnlock
{
    public const string Open = "open";
    public const string GuildLevel = "guild_level";
    public const string AnyLevel = "~";

    /// <summary>No guild (guild creation) locks every "guild_level" row, even one that asks for no level.</summary>
    public static bool IsUnlocked(string? activecode, string? param1, T_WEB_GUILD_INFO? guild) =>
        activecode switch
        {
            Open => true,
            GuildLevel => guild is not null && (param1 == AnyLevel || (int.TryParse(param1, NumberStyles.Integer, CultureInfo.InvariantCulture, out int need) && guild.guild_level >= need)),
            _ => false,
        };
}
