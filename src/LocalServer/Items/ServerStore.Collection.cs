/*
 * Reads and writes each character's collection records and auto-lock list. The loaders run their
 * SELECT at once through Query, while the static builders only describe a write, which takes
 * effect when a caller passes it to Apply or UpdateProgress. Query is shared with LoadAlchemy.
 */
using Microsoft.Data.Sqlite;
using LocalServer.Items;

namespace LocalServer.Store;

// The collection book of each character and its auto-lock list.
public sealed partial class ServerStore
{
    /// <summary>A character's collection records: collection id -> the five collected counts and the steps claimed.</summary>
    internal Dictionary<string, ServerCollection.Record> LoadCollections(int userIndex)
    {
        var rows = new Dictionary<string, ServerCollection.Record>(StringComparer.Ordinal);
        // Counts are stored as text such as 3/1/0/2/0/, and Parse drops the empty part after the
        // last slash and reads a non-numeric part as 0 instead of failing.
        Query("SELECT collection_id, collected, reward_flag FROM collections WHERE user_index = $i ORDER BY collection_id", userIndex, r =>
            rows[r.GetString(0)] = new ServerCollection.Record(ServerCollection.Parse(r.GetString(1)), r.GetInt32(2)));
        return rows;
    }

    /// <summary>
    /// Overwrites the stored counts and steps rather than adding to them, so the caller passes full
    /// totals.
    /// </summary>
    internal static ServerStatement Collection(int userIndex, string collectionId, ServerCollection.Record record) =>
        new(
            "INSERT INTO collections (user_index, collection_id, collected, reward_flag) VALUES ($i, $id, $collected, $steps) ON CONFLICT (user_index, collection_id) DO UPDATE SET collected = $collected, reward_flag = $steps",
            [("$i", userIndex), ("$id", collectionId), ("$collected", ServerCollection.Text(record.Counts)), ("$steps", record.Steps)]);

    /// <summary>A character's auto-lock list as the client sends it ("id:" per entry), "~" for none.</summary>
    internal string LoadAutoLock(int userIndex)
    {
        // Kept when the character has no row.
        string list = "~";
        Query("SELECT lock_item_string FROM auto_locks WHERE user_index = $i", userIndex, r => list = r.GetString(0));
        return list;
    }

    internal static ServerStatement AutoLock(int userIndex, string list) =>
        new("INSERT INTO auto_locks (user_index, lock_item_string) VALUES ($i, $list) ON CONFLICT (user_index) DO UPDATE SET lock_item_string = $list", [("$i", userIndex), ("$list", list)]);

    /// <summary>
    /// Binds only $i, so the SQL can use no other parameter.
    /// </summary>
    private void Query(string sql, int userIndex, Action<SqliteDataReader> row)
    {
        // Covers the callback too, so a NULL read with GetString is also reported as damage.
        try
        {
            using var command = _connection.CreateCommand();
            command.CommandText = sql;
            command.Parameters.AddWithValue("$i", userIndex);
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                row(reader);
            }
        }
        catch (Exception ex) when (ex is SqliteException or InvalidCastException or InvalidOperationException or FormatException or OverflowException)
        {
            throw new ServerStoreException($"the database {Path} is damaged: {ex.Message}", ex) { Damaged = true };
        }
    }
}
