/*
 * Keeps guild chat lines and the last attendance day of each player. Both tables are read whole by
 * the loaders; the static methods build statements for Apply to run. Chat rows belong to a guild
 * and go when the guild is removed, but attendance is keyed by player alone, so leaving or
 * changing guild does not clear it.
 */
using LocalServer.Guild;

namespace LocalServer.Store;

// The guild chat lines and the guild attendance days, and the statements that write them.
public sealed partial class ServerStore
{
    /// <summary>
    /// Lines of all guilds come back mixed in one list, in rising chat_uid. GuildChatPrune relies
    /// on the same order, treating a lower id as an older line.
    /// </summary>
    internal List<ServerGuildChatLine> LoadGuildChat()
    {
        var rows = new List<ServerGuildChatLine>();
        Rows(
            "SELECT chat_uid, guild_uid, user_index, user_grade, portrait_edge, user_portrait, hero_name, chat_value, regdate FROM guild_chat ORDER BY chat_uid",
            r => rows.Add(new ServerGuildChatLine(r.GetInt64(0), r.GetInt32(1), r.GetInt32(2), r.GetInt32(3), r.GetString(4), r.GetString(5), r.GetString(6), r.GetString(7), r.GetString(8))));
        return rows;
    }

    /// <summary>
    /// The caller supplies chat_uid, and a plain INSERT never overwrites a stored line.
    /// </summary>
    internal static ServerStatement GuildChatRow(ServerGuildChatLine l) =>
        new(
            "INSERT INTO guild_chat (chat_uid, guild_uid, user_index, user_grade, portrait_edge, user_portrait, hero_name, chat_value, regdate) VALUES ($uid, $g, $i, $grade, $edge, $portrait, $name, $value, $date)",
            [("$uid", l.ChatUid), ("$g", l.GuildUid), ("$i", l.UserIndex), ("$grade", l.Grade), ("$edge", l.Edge), ("$portrait", l.Portrait), ("$name", l.HeroName), ("$value", l.Value), ("$date", l.Regdate)]);

    /// <summary>Drops a guild's lines older than <paramref name="firstKept"/>.</summary>
    internal static ServerStatement GuildChatPrune(int guildUid, long firstKept) =>
        new("DELETE FROM guild_chat WHERE guild_uid = $g AND chat_uid < $first", [("$g", guildUid), ("$first", firstKept)]);

    internal Dictionary<int, long> LoadGuildAttendance()
    {
        var rows = new Dictionary<int, long>();
        Rows("SELECT user_index, server_day FROM guild_attendance", r => rows[r.GetInt32(0)] = r.GetInt64(1));
        return rows;
    }

    /// <summary>
    /// Holds one row per player: attending on day 100 and then on day 101 leaves just 101. The
    /// earlier day is lost here, so counting attendances needs the guild history.
    /// </summary>
    internal static ServerStatement GuildAttendanceRow(int userIndex, long serverDay) =>
        new("INSERT INTO guild_attendance (user_index, server_day) VALUES ($i, $d) ON CONFLICT (user_index) DO UPDATE SET server_day = $d", [("$i", userIndex), ("$d", serverDay)]);
}
