/*
 * Loads the attendance counters and builds the statement that saves them. ServerAttendance reads
 * the rows once, in its constructor, and afterwards writes a character's whole row at each change.
 */
namespace LocalServer.Store;

// The attendance counters and the statement that sets them.
public sealed partial class ServerStore
{
    internal List<(int UserIndex, int Group, int Day, bool Pending, int Days, int LastTarget, long LastServerDay)> LoadAttendance()
    {
        var rows = new List<(int, int, int, bool, int, int, long)>();
        // The reader goes by column number, so the SELECT order and the tuple order must change
        // together.
        Rows("SELECT user_index, attend_group, attend_day, pending, days, last_target, last_server_day FROM attendance", r =>
            rows.Add((r.GetInt32(0), r.GetInt32(1), r.GetInt32(2), r.GetInt32(3) != 0, r.GetInt32(4), r.GetInt32(5), r.GetInt64(6))));
        return rows;
    }

    /// <summary>
    /// Inserts a character's first row or overwrites its counters, resting on user_index being
    /// unique. Pending is stored as 1 or 0, which LoadAttendance reads back as a bool.
    /// </summary>
    internal static ServerStatement AttendanceSet(int userIndex, int group, int day, bool pending, int days, int lastTarget, long lastServerDay) =>
        new(
            "INSERT INTO attendance (user_index, attend_group, attend_day, pending, days, last_target, last_server_day) VALUES ($i, $g, $d, $p, $n, $t, $s) "
            + "ON CONFLICT (user_index) DO UPDATE SET attend_group = $g, attend_day = $d, pending = $p, days = $n, last_target = $t, last_server_day = $s",
            [("$i", userIndex), ("$g", group), ("$d", day), ("$p", pending ? 1 : 0), ("$n", days), ("$t", lastTarget), ("$s", lastServerDay)]);
}
