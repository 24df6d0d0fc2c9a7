/*
 * Maps guilds, their members and the waiting requests between their tables and the objects
 * ServerGuilds keeps in memory. ServerGuilds loads the three lists once when it is built, then
 * passes the statements made here to Apply and changes its own indexes only after the write.
 * GuildRow inserts or updates, but its update part omits the kingdom, so a guild's kingdom stays
 * as first stored. Columns are read by number, so a SELECT list and its reader must change
 * together.
 */
using LocalServer.Guild;

namespace LocalServer.Store;

// Guilds, their members and the join requests.
public sealed partial class ServerStore
{
    /// <summary>Every guild, in the order of its id.</summary>
    internal List<ServerGuild> LoadGuilds()
    {
        var rows = new List<ServerGuild>();
        Rows(
            "SELECT guild_uid, guild_name, kingdom, join_flag, level, exp, coin, notice, max_members, mark_front, mark_front_color, mark_line, mark_line_color, mark_back, mark_back_color FROM guilds ORDER BY guild_uid",
            r => rows.Add(new ServerGuild
            {
                Uid = r.GetInt32(0),
                Name = r.GetString(1),
                Kingdom = r.GetString(2),
                JoinFlag = r.GetInt32(3),
                Level = r.GetInt32(4),
                Exp = r.GetInt32(5),
                Coin = r.GetInt64(6),
                Notice = r.GetString(7),
                MaxMembers = r.GetInt32(8),
                Emblem = [r.GetInt32(9), r.GetInt32(10), r.GetInt32(11), r.GetInt32(12), r.GetInt32(13), r.GetInt32(14)],
            }));
        return rows;
    }

    /// <summary>Every guild member, by character index (generated members, negative, first).</summary>
    internal List<ServerGuildMember> LoadGuildMembers()
    {
        // Row order matters to the caller: members are appended to their guild's list as they
        // arrive, and when a master is forgotten the first other member in that list inherits the
        // guild.
        var rows = new List<ServerGuildMember>();
        Rows("SELECT user_index, guild_uid, hero_name, user_level, grade, regdate FROM guild_members ORDER BY rowid", r => rows.Add(new ServerGuildMember(r.GetInt32(0), r.GetInt32(1), r.GetString(2), r.GetInt32(3), r.GetInt32(4), r.GetString(5))));
        return rows;
    }

    /// <summary>
    /// The caller keys these by player, so their order does not matter.
    /// </summary>
    internal List<(int UserIndex, int GuildUid)> LoadGuildRequests()
    {
        var rows = new List<(int, int)>();
        Rows("SELECT user_index, guild_uid FROM guild_requests", r => rows.Add((r.GetInt32(0), r.GetInt32(1))));
        return rows;
    }

    /// <summary>The statement that writes a guild's row, new or changed.</summary>
    internal static ServerStatement GuildRow(ServerGuild g) =>
        new(
            """
            INSERT INTO guilds (guild_uid, guild_name, name_key, kingdom, join_flag, level, exp, coin, notice, max_members, mark_front, mark_front_color, mark_line, mark_line_color, mark_back, mark_back_color)
            VALUES ($uid, $name, $key, $kingdom, $flag, $level, $exp, $coin, $notice, $max, $f, $fc, $l, $lc, $b, $bc)
            ON CONFLICT (guild_uid) DO UPDATE SET guild_name = $name, name_key = $key, join_flag = $flag, level = $level, exp = $exp, coin = $coin, notice = $notice, max_members = $max,
                mark_front = $f, mark_front_color = $fc, mark_line = $l, mark_line_color = $lc, mark_back = $b, mark_back_color = $bc
            """,
            [("$uid", g.Uid), ("$name", g.Name), ("$key", ServerGuilds.NameKey(g.Name)), ("$kingdom", g.Kingdom), ("$flag", g.JoinFlag), ("$level", g.Level), ("$exp", g.Exp), ("$coin", g.Coin), ("$notice", g.Notice), ("$max", g.MaxMembers),
                ("$f", g.Emblem[0]), ("$fc", g.Emblem[1]), ("$l", g.Emblem[2]), ("$lc", g.Emblem[3]), ("$b", g.Emblem[4]), ("$bc", g.Emblem[5])]);

    /// <summary>
    /// Serves for joining, founding, generated members and a change of grade alike. The whole row
    /// is replaced, so a changed member must be copied from the present one, as Forget does when it
    /// raises the heir, or the join time falls back to the record's default.
    /// </summary>
    internal static ServerStatement GuildMemberRow(ServerGuildMember m) =>
        new("INSERT OR REPLACE INTO guild_members (user_index, guild_uid, hero_name, user_level, grade, regdate) VALUES ($i, $uid, $name, $level, $grade, $date)", [("$i", m.UserIndex), ("$uid", m.GuildUid), ("$name", m.HeroName), ("$level", m.Level), ("$grade", m.Grade), ("$date", m.Regdate)]);

    /// <summary>
    /// Deletes the membership alone. A master's guild must be handed on or destroyed first, which
    /// Forget sees to before it calls Leave.
    /// </summary>
    internal static ServerStatement GuildMemberRemoved(int userIndex) => new("DELETE FROM guild_members WHERE user_index = $i", [("$i", userIndex)]);

    /// <summary>
    /// A player has one request at a time: asking guild 3 and then guild 5 leaves only the row for
    /// 5, as in the dictionary ServerGuilds keeps.
    /// </summary>
    internal static ServerStatement GuildRequestRow(int userIndex, int guildUid) =>
        new("INSERT OR REPLACE INTO guild_requests (user_index, guild_uid) VALUES ($i, $uid)", [("$i", userIndex), ("$uid", guildUid)]);

    /// <summary>
    /// Matches no row when the player has no request, which is not an error, so joining and
    /// founding include it without checking.
    /// </summary>
    internal static ServerStatement GuildRequestRemoved(int userIndex) => new("DELETE FROM guild_requests WHERE user_index = $i", [("$i", userIndex)]);

    /// <summary>The statements that remove a guild with its members and the requests waiting for it.</summary>
    internal static ServerStatement[] GuildRemoved(int guildUid) =>
    [
        new("DELETE FROM guild_requests WHERE guild_uid = $uid", [("$uid", guildUid)]),
        new("DELETE FROM guild_history WHERE guild_uid = $uid", [("$uid", guildUid)]),
        new("DELETE FROM guild_members WHERE guild_uid = $uid", [("$uid", guildUid)]),
        new("DELETE FROM guilds WHERE guild_uid = $uid", [("$uid", guildUid)]),
        new("DELETE FROM guild_chat WHERE guild_uid = $uid", [("$uid", guildUid)]),
    ];
}
