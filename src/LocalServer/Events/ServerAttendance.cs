using System.Text.Json.Nodes;
using Game.Data;
using LocalServer.Account;
using LocalServer.Store;

namespace LocalServer.Events;

/// <summary>
/// The characters' daily attendance, kept in the database: the calendar group and today's place in
/// it, whether today's reward waits, the days attended in all and the last accumulated target taken.
/// Each server day (UTC, by the peer's clock) moves a character one day on; after a calendar's last
/// day the next group begins. Used under the peer's gate.
/// </summary>
public sealed class ServerAttendance
{
    private readonly ServerStore _store;
    private readonly Dictionary<int, Row> _rows;

    internal ServerAttendance(ServerStore store)
    {
        _store = store;
        _rows = store.LoadAttendance().ToDictionary(r => r.UserIndex, r => new Row(r.Group, r.Day, r.Pending, r.Days, r.LastTarget, r.LastServerDay));
    }

    /// <summary>Whether characters attend at all: the program's own server switches it on; off, tests and tools meet a lobby that opens bare.</summary>
    public bool On { get; set; }

    /// <summary>The character's counters, moved on to the server day of <paramref name="now"/>.</summary>
    public (int Group, int Day, bool Pending, int Days, int LastTarget) Today(ServerCharacter c, DateTimeOffset now, GameData? gd)
    {
        var row = RowOf(c);
        long day = ServerDay(now);
        if (On && day > row.LastServerDay)
        {
            var groups = (gd?.listAttendanceDB ?? []).Select(a => a.attend_group).Distinct().Order().ToList();
            int lastDay = (gd?.listAttendanceDB ?? []).Where(a => a.attend_group == row.Group).Select(a => a.attend_day).DefaultIfEmpty(0).Max();
            if (row.Day >= lastDay && row.Day > 0)
            {
                int next = groups.FirstOrDefault(g => g > row.Group);
                row.Group = next > 0 ? next : groups.FirstOrDefault(row.Group);
                row.Day = 1;
            }
            else
            {
                row.Day++;
            }

            row.Pending = true;
            row.Days++;
            row.LastServerDay = day;
            _store.Apply([Statement(c.UserIndex, row)]);
        }

        return (row.Group, row.Day, row.Pending, row.Days, row.LastTarget);
    }

    /// <summary>Today's reward taken: the statement to store with the grant, and the change once stored.</summary>
    internal ServerStatement Taken(ServerCharacter c, out Action done)
    {
        var row = RowOf(c);
        var next = row with { Pending = false };
        done = () => _rows[c.UserIndex] = next;
        return Statement(c.UserIndex, next);
    }

    /// <summary>An accumulated target taken.</summary>
    internal ServerStatement TargetTaken(ServerCharacter c, int target, out Action done)
    {
        var next = RowOf(c) with { LastTarget = target };
        done = () => _rows[c.UserIndex] = next;
        return Statement(c.UserIndex, next);
    }

    /// <summary>The counters as the user option row and the lobby replies carry them.</summary>
    public void Write(JsonObject row, ServerCharacter c, DateTimeOffset now, GameData? gd)
    {
        var t = Today(c, now, gd);
        row["attend_group"] = t.Group;
        row["attend_day"] = t.Day;
        row["attend_reward"] = t.Pending ? 1 : 0;
        row["attend_accumulate"] = t.Days;
        row["attend_accumulate_reward"] = t.LastTarget;
    }

    public static long ServerDay(DateTimeOffset now) => now.ToUnixTimeSeconds() / 86400;

    private Row RowOf(ServerCharacter c) => _rows.TryGetValue(c.UserIndex, out var row) ? row : _rows[c.UserIndex] = new Row(1, 0, false, 0, 0, -1);

    private static ServerStatement Statement(int userIndex, Row r) => ServerStore.AttendanceSet(userIndex, r.Group, r.Day, r.Pending, r.Days, r.LastTarget, r.LastServerDay);

    private sealed record Row(int Group, int Day, bool Pending, int Days, int LastTarget, long LastServerDay)
    {
        public int Group { get; set; } = Group;

        public int Day { get; set; } = Day;

        public bool Pending { get; set; } = Pending;

        public int Days { get; set; } = Days;

        public long LastServerDay { get; set; } = LastServerDay;
    }
}
