using Microsoft.Data.Sqlite;

namespace LocalServer.Store;

/// <summary>
/// The peer's lasting data in one SQLite file: accounts, characters and what they hold, one part
/// of this class per area (ServerStore.Accounts, .Progress, .Shop, .Guilds, .Mail …; the schema in
/// ServerStore.Schema). Every change goes through <see cref="Apply"/>, one transaction per request,
/// so a process killed at any moment leaves either the whole change or none of it. The file carries its schema version (SQLite's user_version) and is migrated forward
/// when opened; one peer holds it at a time (the file stays locked while open). Sessions and
/// one-time passwords are not kept: a restarted peer asks clients to sign in again.
/// </summary>
public sealed partial class ServerStore : IDisposable
{
    /// <summary>The database that lives only as long as the store: each test gets its own.</summary>
    public const string InMemory = ":memory:";

    /// <summary>The file name in a program's data folder.</summary>
    public const string DefaultFileName = "local-server.db";

    private readonly SqliteConnection _connection;

    private ServerStore(string path, SqliteConnection connection)
    {
        Path = path;
        _connection = connection;
    }

    /// <summary>The schema version this build writes.</summary>
    public static int SchemaVersion => s_migrations.Length;

    /// <summary>The file, or <see cref="InMemory"/>.</summary>
    public string Path { get; }

    /// <summary>Called before each statement of a character's creation with its step number (0 is the first; the last is the commit).</summary>
    internal Action<int>? BeforeCreateStep { get; set; }

    /// <summary>
    /// Opens (or creates) the database and migrates it to <see cref="SchemaVersion"/>.
    /// </summary>
    /// <exception cref="ServerStoreException">The file is not a database, was written by a newer build, is locked by another peer, or cannot be opened.</exception>
    public static ServerStore Open(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        bool memory = path == InMemory;
        if (!memory && System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path)) is { Length: > 0 } folder)
        {
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                throw new ServerStoreException($"the folder of the database {path} cannot be made ({ex.Message})", ex);
            }
        }

        // Journal files the opening itself makes (the check of a foreign file reads it too), to take
        // away again if the file is refused.
        string[] madeHere = memory ? [] : [.. new[] { path + "-wal", path + "-shm" }.Where(j => !File.Exists(j))];
        if (!memory)
        {
            try
            {
                RefuseForeign(path);
            }
            finally
            {
                // The read-only look at a kept file makes its shared-memory index, which the exclusive
                // open below never uses: left, it would stay beside the save after every start.
                RemoveJournals(madeHere);
            }

            KeepOwnerOnly(path);
        }

        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = 1,
        }.ToString());
        try
        {
            connection.Open();
            if (!memory)
            {
                // One peer per file: the lock is taken now and held until the store closes. WAL
                // keeps the committed state whole whenever the process dies; FULL also survives a
                // power cut.
                Execute(connection, "PRAGMA locking_mode = EXCLUSIVE");
                Execute(connection, "PRAGMA journal_mode = WAL");
                Execute(connection, "PRAGMA synchronous = FULL");
                Execute(connection, "BEGIN EXCLUSIVE; COMMIT;");
            }

            Execute(connection, "PRAGMA foreign_keys = ON");
            CheckWhole(connection, path);
            Migrate(connection, path);
            return new ServerStore(path, connection);
        }
        catch (SqliteException ex)
        {
            connection.Dispose();
            RemoveJournals(madeHere);
            throw Unusable(path, ex);
        }
        catch
        {
            connection.Dispose();
            RemoveJournals(madeHere);
            throw;
        }
    }

    // A refused file is left as it was found: no journal of ours beside it.
    private static void RemoveJournals(string[] journals)
    {
        foreach (string journal in journals)
        {
            try
            {
                File.Delete(journal);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Left: it holds nothing of the refused file's.
            }
        }
    }

    private static bool Writable(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static ServerStoreException Unusable(string path, SqliteException ex)
    {
        (string why, bool damaged) = ex.SqliteErrorCode switch
        {
            26 => ("it is not a database", true),
            11 => ("it is damaged", true),
            5 or 6 => ("another program holds it", false),
            // A file nothing may write fails as read-only, or (made immutable) as a disk error on its first write.
            8 => ("it is read-only", false),
            10 when !Writable(path) => ("it is read-only", false),
            _ => (ex.Message.TrimEnd('.'), false),
        };
        return new ServerStoreException($"the database {path} cannot be used: {why}", ex) { Damaged = damaged };
    }

    /// <summary>
    /// Moves a damaged database file (and its journal files) aside under a name no file has yet, so
    /// a fresh one can start in its place and nothing of the old is overwritten.
    /// </summary>
    /// <returns>The name the database file now has.</returns>
    /// <exception cref="ServerStoreException">The file cannot be moved.</exception>
    public static string SetAside(string path)
    {
        string target = AsideName(path);
        try
        {
            File.Move(path, target);
            foreach (string journal in new[] { "-wal", "-shm" })
            {
                if (File.Exists(path + journal))
                {
                    File.Move(path + journal, target + journal);
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ServerStoreException($"the damaged database {path} cannot be moved aside ({ex.Message})", ex);
        }

        return target;
    }

    /// <summary>The name <see cref="SetAside"/> would give the file now: "NAME.damaged", or "NAME.damaged-2" and on when taken.</summary>
    public static string AsideName(string path)
    {
        string target = path + ".damaged";
        for (int n = 2; File.Exists(target) || File.Exists(target + "-wal") || File.Exists(target + "-shm"); n++)
        {
            target = path + ".damaged-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return target;
    }

    // The file holds the guest login ids, which the settings keep owner-only too; SQLite gives its
    // journal files the database file's mode.
    private static void KeepOwnerOnly(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            if (!File.Exists(path))
            {
                using var created = new FileStream(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = OwnerOnly });
            }
            else if ((File.GetUnixFileMode(path) & ~OwnerOnly) != 0)
            {
                File.SetUnixFileMode(path, File.GetUnixFileMode(path) & OwnerOnly);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // SQLite's own open says what is wrong with the file, or makes it.
        }
    }

    // A file whose pages or rows do not hold together is refused before anything reads it: the
    // page check, then rows that point at nothing.
    private static void CheckWhole(SqliteConnection connection, string path)
    {
        var problems = new List<string>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "PRAGMA integrity_check(5)";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                string line = reader.IsDBNull(0) ? string.Empty : reader.GetString(0);
                if (line != "ok")
                {
                    problems.Add(line);
                }
            }
        }

        if (problems.Count == 0)
        {
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA foreign_key_check";
            using var reader = command.ExecuteReader();
            if (reader.Read())
            {
                problems.Add($"a row of {reader.GetString(0)} points at a missing row of {reader.GetString(2)}");
            }
        }

        if (problems.Count > 0)
        {
            throw new ServerStoreException($"the database {path} is damaged: {string.Join("; ", problems)}") { Damaged = true };
        }
    }

    /// <summary>The version the database was at before opening brought it up to date.</summary>
    public static int VersionOf(SqliteConnection connection) => Convert.ToInt32(Scalar(connection, null, "PRAGMA user_version"), System.Globalization.CultureInfo.InvariantCulture);

    private static void Migrate(SqliteConnection connection, string path)
    {
        int version = VersionOf(connection);
        if (version > SchemaVersion)
        {
            throw new ServerStoreException($"the database {path} has schema version {version}, newer than this build's {SchemaVersion}");
        }

        for (; version < SchemaVersion; version++)
        {
            using var transaction = connection.BeginTransaction();
            foreach (string sql in s_migrations[version])
            {
                Execute(connection, sql, transaction);
            }

            Execute(connection, $"PRAGMA user_version = {version + 1}", transaction);
            transaction.Commit();
        }
    }

    public void Dispose() => _connection.Dispose();

    /// <summary>Runs one statement on the open file as it is: for tests that change the file under a running peer.</summary>
    internal void ExecuteRaw(string sql) => Execute(_connection, sql);

    // Reading back what the store holds: a table missing, a value of the wrong kind or a row that
    // points at nothing means the file was damaged after it was written.
    private void Rows(string sql, Action<SqliteDataReader> row)
    {
        try
        {
            using var command = _connection.CreateCommand();
            command.CommandText = sql;
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                row(reader);
            }
        }
        catch (Exception ex) when (ex is SqliteException or InvalidCastException or InvalidOperationException or KeyNotFoundException or FormatException or OverflowException)
        {
            throw new ServerStoreException($"the database {Path} is damaged: {ex.Message}", ex) { Damaged = true };
        }
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null, params (string Name, object? Value)[] values)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        foreach (var (name, value) in values)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }

        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, SqliteTransaction? transaction, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return command.ExecuteScalar();
    }
}
