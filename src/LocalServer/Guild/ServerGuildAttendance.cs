using LocalServer.Events;
using LocalServer.Store;

namespace LocalServer.Guild;

/// <summary>The server day (UTC, by the peer's clock) on which each player last took the guild attendance reward: once a day, whichever guild.</summary>
public sealed class ServerGuildAttendance
{
    private readonly Dictionary<int, long> _days;
    private readonly Func<DateTimeOffset> _now;

    internal ServerGuildAttendance(ServerStore store, Func<DateTimeOffset> now)
    {
        _days = store.LoadGuildAttendance();
        _now = now;
    }

    public long Today => ServerAttendance.ServerDay(_now());

    public bool CanAttend(int userIndex) => !_days.TryGetValue(userIndex, out long day) || day < Today;

    /// <summary>The statement that marks the day taken; <see cref="Taken"/> counts it once it is written.</summary>
    internal static ServerStatement Mark(int userIndex, long day) => ServerStore.GuildAttendanceRow(userIndex, day);

    internal void Taken(int userIndex, long day) => _days[userIndex] = day;
}
