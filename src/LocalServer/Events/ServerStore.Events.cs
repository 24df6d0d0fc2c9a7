/*
 * Loads and saves the characters' event states, one row per character and event. The statement
 * carries the full state, so a caller that changes one field must pass the others as they stand.
 */
namespace LocalServer.Store;

// The characters' state in the event mini-games.
public sealed partial class ServerStore
{
    internal List<(int UserIndex, string EventId, string Key, string Value, int Played, long PlayDay)> LoadEvents()
    {
        // The list comes in no promised order, as the query has no ORDER BY.
        var rows = new List<(int, string, string, string, int, long)>();
        Rows("SELECT user_index, event_id, current_event_key, event_value, daily_play_count, play_day FROM event_states", r =>
            rows.Add((r.GetInt32(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetInt32(4), r.GetInt64(5))));
        return rows;
    }

    /// <summary>
    /// The conflict target is the pair of user_index and event_id, so saving one event leaves the
    /// character's other events untouched.
    /// </summary>
    internal static ServerStatement EventSet(int userIndex, string eventId, string key, string value, int played, long playDay) =>
        new(
            "INSERT INTO event_states (user_index, event_id, current_event_key, event_value, daily_play_count, play_day) VALUES ($i, $e, $k, $v, $p, $d) "
            + "ON CONFLICT (user_index, event_id) DO UPDATE SET current_event_key = $k, event_value = $v, daily_play_count = $p, play_day = $d",
            [("$i", userIndex), ("$e", eventId), ("$k", key), ("$v", value), ("$p", played), ("$d", playDay)]);
}
