/*
 * Stores the aircraft a guild owns, its buff row, and the aircraft of single characters. The
 * loaders run their query at once and return the whole table as a list, while the static methods
 * only build statements that change nothing until they are passed to Apply. That lets a caller
 * group them with other rows in one transaction, as the guild's removal does with
 * GuildAircraftRemoved. Removing a guild leaves user_aircraft alone, because those rows hang on a
 * character and not on a guild.
 */
using LocalServer.Guild;

namespace LocalServer.Store;

// The guilds' aircraft and running buffs, and the characters' own aircraft.
public sealed partial class ServerStore
{
    /// <summary>
    /// The position column is not returned, so the list order alone carries it: guild 1's positions
    /// 0 and 1 come before guild 2's position 0.
    /// </summary>
    internal List<(int GuildUid, string AircraftId)> LoadGuildAircraft()
    {
        var rows = new List<(int, string)>();
        Rows("SELECT guild_uid, aircraft_id FROM guild_aircraft ORDER BY guild_uid, position", r => rows.Add((r.GetInt32(0), r.GetString(1))));
        return rows;
    }

    /// <summary>
    /// Rows are not filtered by expire_at, so a buff whose time has passed is returned too, and the
    /// order between guilds is unspecified.
    /// </summary>
    internal List<(int GuildUid, ServerGuildBuff Buff)> LoadGuildBuffs()
    {
        var rows = new List<(int, ServerGuildBuff)>();
        Rows("SELECT guild_uid, buff_id, option_id, option_value, expire_at FROM guild_buffs", r => rows.Add((r.GetInt32(0), new ServerGuildBuff(r.GetString(1), r.GetInt32(2), r.GetInt32(3), r.GetInt64(4)))));
        return rows;
    }

    internal List<(int UserIndex, ServerUserAircraft Aircraft)> LoadUserAircraft()
    {
        var rows = new List<(int, ServerUserAircraft)>();
        // Only a stored 1 reads as active, matching the 1 or 0 that UserAircraftRow writes; rowid
        // keeps a character's aircraft in table order.
        Rows("SELECT user_index, aircraft_id, level, is_activate, start_at FROM user_aircraft ORDER BY user_index, rowid", r =>
            rows.Add((r.GetInt32(0), new ServerUserAircraft(r.GetString(1), r.GetInt32(2), r.GetInt32(3) == 1, r.GetInt64(4)))));
        return rows;
    }

    /// <summary>
    /// OR IGNORE skips a row that breaks a uniqueness rule, so the row already stored keeps its
    /// position and no error is raised.
    /// </summary>
    internal static ServerStatement GuildAircraftBought(int guildUid, string aircraftId, int position) =>
        new("INSERT OR IGNORE INTO guild_aircraft (guild_uid, aircraft_id, position) VALUES ($uid, $id, $p)", [("$uid", guildUid), ("$id", aircraftId), ("$p", position)]);

    /// <summary>The guild's running buff; none removes it.</summary>
    internal static ServerStatement GuildBuffRow(int guildUid, ServerGuildBuff? buff) => buff is null
        ? new("DELETE FROM guild_buffs WHERE guild_uid = $uid", [("$uid", guildUid)])
        : new("INSERT OR REPLACE INTO guild_buffs (guild_uid, buff_id, option_id, option_value, expire_at) VALUES ($uid, $id, $o, $v, $e)",
            [("$uid", guildUid), ("$id", buff.BuffId), ("$o", buff.OptionId), ("$v", buff.OptionValue), ("$e", buff.ExpireAt)]);

    /// <summary>
    /// Replaces the whole row, so the aircraft passed in must carry its level, active flag and
    /// start time even when just one of them changed.
    /// </summary>
    internal static ServerStatement UserAircraftRow(int userIndex, ServerUserAircraft a) =>
        new("INSERT OR REPLACE INTO user_aircraft (user_index, aircraft_id, level, is_activate, start_at) VALUES ($i, $id, $l, $a, $s)",
            [("$i", userIndex), ("$id", a.AircraftId), ("$l", a.Level), ("$a", a.Active ? 1 : 0), ("$s", a.StartAt)]);

    /// <summary>What goes with a disbanded guild: its aircraft and its buff.</summary>
    internal static ServerStatement[] GuildAircraftRemoved(int guildUid) =>
    [
        new("DELETE FROM guild_aircraft WHERE guild_uid = $uid", [("$uid", guildUid)]),
        new("DELETE FROM guild_buffs WHERE guild_uid = $uid", [("$uid", guildUid)]),
    ];
}
