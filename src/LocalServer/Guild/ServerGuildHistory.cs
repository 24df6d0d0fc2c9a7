using System.Text.Json.Nodes;
using LocalServer.Events;
using LocalServer.Store;

namespace LocalServer.Guild;

/// <summary>
/// The guilds' event logs, kept in the peer's database. Each entry names a type of the history table
/// and carries that type's values ("/"-joined); the writers of the guild commands add one entry per
/// event: joins, leaves and expulsions with the member's name, grade changes with the name and the
/// new grade, attendance with the name, renames with the new guild name. Used under the peer's gate.
/// </summary>
public sealed class ServerGuildHistory
{
    public const int Joined = 1;
    public const int GradeChanged = 2;
    public const int Left = 3;
    public const int Expelled = 4;
    public const int Attended = 5;
    public const int Renamed = 6;

    private readonly ServerStore _store;

    internal ServerGuildHistory(ServerStore store) => _store = store;

    /// <summary>The clock the entries are dated by: the peer's own once the state is made.</summary>
    public Func<DateTimeOffset> Now { get; set; } = static () => DateTimeOffset.UtcNow;

    /// <summary>Writes one entry for a guild now; a value holding "/" would split, so it becomes a blank.</summary>
    public void Add(int guildUid, int userIndex, int type, params string[] values) => _store.Apply([Entry(guildUid, userIndex, type, values)]);

    /// <summary>The statement of one entry dated now, to be written with the change it tells of.</summary>
    internal ServerStatement Entry(int guildUid, int userIndex, int type, params string[] values) =>
        ServerStore.GuildHistoryRow(guildUid, userIndex, type, string.Join('/', values.Select(static v => v.Replace('/', ' '))), ServerMailbox.Format(Now()));

    /// <summary>The attendances a member took in its guild since it joined (a member that left and came back starts again).</summary>
    public int AttendancesSinceJoin(int guildUid, int userIndex) => _store.CountAttendancesSinceJoin(guildUid, userIndex, Attended, Joined);

    /// <summary>One page (from 1) of a guild's entries, newest first, and how many it holds.</summary>
    public (int Total, List<ServerGuildHistoryEntry> Rows) Page(int guildUid, int page, int perPage) => _store.LoadGuildHistory(guildUid, page, perPage);

    /// <summary>An entry as the history reply carries it.</summary>
    public static JsonObject Row(ServerGuildHistoryEntry e) => new()
    {
        ["guild_uid"] = e.GuildUid,
        ["user_index"] = e.UserIndex,
        ["message_type"] = e.Type,
        ["message"] = e.Message,
        ["regdate"] = e.RegDate,
    };
}
