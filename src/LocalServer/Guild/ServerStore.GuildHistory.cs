/*
 * Appends entries to the guild log and reads them back from the database on demand, without
 * loading the whole log. The order of entries rests on history_index and not on the regdate text,
 * both for paging and for finding a member's last join. Writing goes through a statement for
 * Apply, so an entry can share a transaction with the join or leave it records; the two readers
 * query the connection directly and turn database and conversion errors into a
 * ServerStoreException marked as damaged.
 */
using Microsoft.Data.Sqlite;
using LocalServer.Guild;

namespace LocalServer.Store;

// The guilds' event logs: one row per entry, read a page at a time, newest first.
public sealed partial class ServerStore
{
    /// <summary>
    /// history_index is left out of the insert for the database to assign, and the readers sort and
    /// compare by it.
    /// </summary>
    internal static ServerStatement GuildHistoryRow(int guildUid, int userIndex, int type, string message, string regdate) =>
        new(
            "INSERT INTO guild_history (guild_uid, user_index, message_type, message, regdate) VALUES ($g, $u, $t, $m, $d)",
            [("$g", guildUid), ("$u", userIndex), ("$t", type), ("$m", message), ("$d", regdate)]);

    /// <summary>How many entries a guild's log holds, and one page of them (page from 1), newest first.</summary>
    /// <summary>How many attendances a member took in a guild since it last joined it.</summary>
    internal int CountAttendancesSinceJoin(int guildUid, int userIndex, int attended, int joined)
    {
        try
        {
            using var count = _connection.CreateCommand();
            // The inner query finds the member's latest join entry, and only attendances after it
            // count. With a join at 5, an attendance at 7, a join at 9 and an attendance at 10,
            // the result is 1. Without a join entry MAX gives NULL, COALESCE makes it 0, and the
            // member's attendances in this guild all count.
            count.CommandText = "SELECT COUNT(*) FROM guild_history WHERE guild_uid = $g AND user_index = $u AND message_type = $a"
                + " AND history_index > COALESCE((SELECT MAX(history_index) FROM guild_history WHERE guild_uid = $g AND user_index = $u AND message_type = $j), 0)";
            count.Parameters.AddWithValue("$g", guildUid);
            count.Parameters.AddWithValue("$u", userIndex);
            count.Parameters.AddWithValue("$a", attended);
            count.Parameters.AddWithValue("$j", joined);
            return Convert.ToInt32(count.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception ex) when (ex is SqliteException or InvalidCastException or InvalidOperationException or FormatException or OverflowException)
        {
            throw new ServerStoreException($"the database {Path} is damaged: {ex.Message}", ex) { Damaged = true };
        }
    }

    internal (int Total, List<ServerGuildHistoryEntry> Rows) LoadGuildHistory(int guildUid, int page, int perPage)
    {
        // The clamp limits just the initial capacity, so a huge or negative perPage neither
        // reserves much memory nor throws; a page may still hold more than 256 rows.
        var rows = new List<ServerGuildHistoryEntry>(Math.Clamp(perPage, 0, 256));
        try
        {
            using var count = _connection.CreateCommand();
            count.CommandText = "SELECT COUNT(*) FROM guild_history WHERE guild_uid = $g";
            count.Parameters.AddWithValue("$g", guildUid);
            int total = Convert.ToInt32(count.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);

            using var command = _connection.CreateCommand();
            command.CommandText = "SELECT user_index, message_type, message, regdate FROM guild_history WHERE guild_uid = $g ORDER BY history_index DESC LIMIT $n OFFSET $o";
            command.Parameters.AddWithValue("$g", guildUid);
            // SQLite takes a negative LIMIT as no limit, so a negative perPage is raised to 0 and
            // gives an empty page with the total still counted.
            command.Parameters.AddWithValue("$n", Math.Max(perPage, 0));
            // Page 3 of 20 skips 40 rows, and page 0 or below reads as page 1. The cast to long
            // keeps a large page number from overflowing the product.
            command.Parameters.AddWithValue("$o", (long)(Math.Max(page, 1) - 1) * Math.Max(perPage, 0));
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                rows.Add(new ServerGuildHistoryEntry(guildUid, reader.GetInt32(0), reader.GetInt32(1), reader.GetString(2), reader.GetString(3)));
            }

            return (total, rows);
        }
        catch (Exception ex) when (ex is SqliteException or InvalidCastException or InvalidOperationException or FormatException or OverflowException)
        {
            throw new ServerStoreException($"the database {Path} is damaged: {ex.Message}", ex) { Damaged = true };
        }
    }
}
