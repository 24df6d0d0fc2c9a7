using Microsoft.Data.Sqlite;

namespace LocalServer.Store;

// Telling the peer's own file from another program's before anything is written to it.
public sealed partial class ServerStore
{
    // The tables and columns every version of the peer's file has had since its first.
    private const string OwnMark =
        "SELECT (SELECT COUNT(*) FROM pragma_table_info('accounts') WHERE name = 'login_id') + (SELECT COUNT(*) FROM pragma_table_info('heroes') WHERE name IN ('user_index', 'login_id', 'hero_name'))";

    /// <summary>
    /// Refuses a database of another program, read only so its bytes, journal mode and file mode
    /// stay as its owner left them: an empty file or one without tables becomes the peer's, one
    /// with tables must carry the peer's schema version and its first tables.
    /// </summary>
    private static void RefuseForeign(string path)
    {
        if (!File.Exists(path) || new FileInfo(path).Length == 0)
        {
            return;
        }

        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
            DefaultTimeout = 1,
        }.ToString());
        List<string> tables = [];
        long version, mark;
        try
        {
            connection.Open();
            using (var command = connection.CreateCommand())
            {
                command.CommandText = "SELECT name FROM sqlite_schema WHERE type = 'table' AND name NOT LIKE 'sqlite%' ORDER BY name";
                using var reader = command.ExecuteReader();
                while (reader.Read())
                {
                    tables.Add(reader.GetString(0));
                }
            }

            version = Convert.ToInt64(Scalar(connection, null, "PRAGMA user_version"), System.Globalization.CultureInfo.InvariantCulture);
            mark = Convert.ToInt64(Scalar(connection, null, OwnMark), System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is 5 or 6 or 11 or 26)
        {
            throw Unusable(path, ex); // damaged or held: refused as the full open would, its mode untouched too
        }
        catch (SqliteException)
        {
            return; // what a read-only look cannot do (a journal to recover, say), the full open does or explains
        }

        if (tables.Count > 0 && (version < 1 || mark < 4))
        {
            string shown = string.Join(", ", tables.Take(5)) + (tables.Count > 5 ? ", …" : string.Empty);
            throw new ServerStoreException($"the database {path} cannot be used: it is not the local server's (schema version {version}, tables {shown}); nothing of it was changed");
        }
    }
}
