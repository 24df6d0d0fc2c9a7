/*
 * Damages, locks or replaces the local server's SQLite file and checks how the server reacts. Most
 * tests start from Written, which leaves a closed database with two characters; Damage then spoils
 * it in one of the ways listed in Kinds, through Raw SQL or by overwriting bytes. The start tests
 * expect a ServerStoreException whose Damaged flag separates a broken file from one that is in use
 * or belongs to another program. File bytes are compared before and after to show that a refusal
 * changes nothing. Other tests cover a write that fails while the server runs and the file's Unix
 * permissions.
 */
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Net;
using LocalServer.Account;
using LocalServer.Hosting;
using LocalServer.Store;
using Microsoft.Data.Sqlite;

namespace Game.Tests.Server.Store;

/// <summary>
/// The local peer over a database damaged on disk: every kind is refused at start with the file named,
/// nothing of it is changed, and set aside it leaves room for a fresh store; a store that fails later
/// answers a clear error.
/// </summary>
public sealed class DamagedStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>A database with two whole characters, closed.</summary>
    private string Written()
    {
        string path = _folder.File("peer.db");
        // The peer is disposed as the method returns, so callers get a path no server holds open
        // and can edit or hash the file.
        using var peer = InProcessServer.Open(path);
        var (_, characters) = peer.State.Accounts.IssueOtp("damaged-1");
        peer.State.Accounts.Create((List<ServerCharacter>)characters, "Aria", "f");
        peer.State.Accounts.Create((List<ServerCharacter>)characters, "Brin", "m");
        return path;
    }

    private static void Raw(string path, params string[] statements)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False;Foreign Keys=False");
        connection.Open();
        foreach (string sql in statements)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }

    private static void Damage(string path, string kind)
    {
        switch (kind)
        {
            case "a dropped table":
                Raw(path, "DROP TABLE goods");
                break;
            case "an item of a missing hero":
                Raw(path, "INSERT INTO items (user_index, item_uid, item_id) VALUES (999, 1, 'ghost')");
                break;
            case "a hero of a missing account":
                Raw(path, "INSERT INTO heroes (user_index, login_id, hero_name, user_sex, delete_flag, delete_at, level, exp, gold) VALUES (998, 'nobody', 'Ghost', 'm', 0, 0, 1, 0, 0)");
                break;
            case "a NULL zone_id":
                // The schema's NOT NULL taken away behind SQLite's back, as a hand edit would.
                Raw(path, "PRAGMA writable_schema = ON", "UPDATE sqlite_schema SET sql = replace(sql, 'zone_id TEXT NOT NULL', 'zone_id TEXT') WHERE name = 'zones'");
                // A second Raw call opens a new connection, which reads the edited schema; the one
                // that made the edit may still enforce the NOT NULL it loaded earlier.
                Raw(path, "UPDATE zones SET zone_id = NULL");
                break;
            case "garbage over page 3":
                using (var file = new FileStream(path, FileMode.Open, FileAccess.Write))
                {
                    var garbage = new byte[4096];
                    // A fixed seed writes the same garbage on every run, so a failure can be
                    // repeated.
                    new Random(62).NextBytes(garbage);
                    // SQLite numbers pages from 1, so with 4096-byte pages page 3 starts at byte
                    // 8192.
                    file.Position = 2 * 4096;
                    file.Write(garbage);
                }

                break;
            case "garbage over every page but the first":
                using (var file = new FileStream(path, FileMode.Open, FileAccess.Write))
                {
                    // The first page is spared because it holds the SQLite header and the root of
                    // the schema table, so the file still looks like a database when opened.
                    var garbage = new byte[file.Length - 4096];
                    new Random(63).NextBytes(garbage);
                    file.Position = 4096;
                    file.Write(garbage);
                }

                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    /// <summary>
    /// Each text must match a case in Damage exactly, or that case throws
    /// ArgumentOutOfRangeException.
    /// </summary>
    public static TheoryData<string> Kinds => new()
    {
        "a dropped table", "an item of a missing hero", "a hero of a missing account", "a NULL zone_id",
        "garbage over page 3", "garbage over every page but the first",
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_damaged_database_is_refused_at_start_naming_the_file_and_is_left_as_it_was(string kind)
    {
        string path = Written();
        Damage(path, kind);
        // Hashed after the damage and before the first start, so a repair or any other write to
        // the file by either attempt shows up.
        byte[] before = SHA256.HashData(File.ReadAllBytes(path));

        // Dispose runs only if the start wrongly succeeds, and then releases the file. The second
        // attempt uses the other entry point and shows that the first refusal did not alter the
        // outcome.
        var error = Assert.Throws<ServerStoreException>(() => LocalGameServer.Start(database: path).Dispose());
        var again = Assert.Throws<ServerStoreException>(() => InProcessServer.Open(path).Dispose());

        Assert.True(error.Damaged, error.Message);
        Assert.True(again.Damaged, again.Message);
        Assert.Contains(path, error.Message, StringComparison.Ordinal);
        Assert.Contains("damaged", error.Message, StringComparison.Ordinal);
        Assert.Equal(before, SHA256.HashData(File.ReadAllBytes(path)));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Set_aside_a_damaged_database_keeps_its_bytes_and_a_fresh_store_starts_in_its_place(string kind)
    {
        string path = Written();
        Damage(path, kind);
        byte[] damaged = File.ReadAllBytes(path);
        // With the plain ".damaged" name taken, SetAside has to pick another, and the earlier file
        // must survive.
        File.WriteAllText(path + ".damaged", "an older damaged file, not to be overwritten");

        string aside = ServerStore.SetAside(path);

        Assert.Equal(path + ".damaged-2", aside);
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Equal("an older damaged file, not to be overwritten", File.ReadAllText(path + ".damaged"));
        Assert.False(File.Exists(path));
        using var fresh = InProcessServer.Open(path);
        // The login had two characters in the damaged file, so an empty list proves the new store
        // took nothing from it.
        Assert.Empty(fresh.State.Accounts.IssueOtp("damaged-1").Characters);
    }

    [Fact]
    public void A_database_that_is_only_held_by_another_peer_is_not_called_damaged()
    {
        string path = Written();
        // Stays open until the test ends, so the second Open meets a healthy file that is in use.
        using var holder = InProcessServer.Open(path);

        var error = Assert.Throws<ServerStoreException>(() => InProcessServer.Open(path));

        Assert.False(error.Damaged);
    }

    [Fact]
    public void A_store_that_fails_a_write_while_running_answers_a_clear_error_and_keeps_serving()
    {
        string path = Written();
        using var peer = InProcessServer.Open(path);
        string session;
        lock (peer.State.Gate)
        {
            var (otp, characters) = peer.State.Accounts.IssueOtp("damaged-1");
            session = peer.State.Sessions.Open("damaged-1");
            peer.State.Accounts.Choose(otp, characters[0].UserIndex);
            // The table is dropped after the start checks have passed and the character is chosen,
            // so the failure comes from the next request's write and not from opening.
            peer.State.Store.ExecuteRaw("DROP TABLE goods");
        }

        var error = Ask(peer, "BHAccount/SetMacroUser", new JsonObject { ["session_id"] = session, ["macro_flag"] = "1" }).GetProperty("ERROR");

        Assert.Equal(Refusals.Server.StoreFailed, error.GetProperty("error_index").GetInt32());
        Assert.Contains(path, error.GetProperty("error_message_en").GetString(), StringComparison.Ordinal);
        // A request answered with RCODE 0 after the failure shows the peer is still serving.
        Assert.Equal(0, Ask(peer, "BHServer/GetServerNotice", new JsonObject()).GetProperty("RCODE").GetInt32());
    }

    [Fact]
    public void The_database_file_is_made_readable_by_its_owner_only_and_an_open_one_is_narrowed_to_that()
    {
        if (OperatingSystem.IsWindows())
        {
            return; // Unix file modes
        }

        string made = _folder.File("new.db");
        using (InProcessServer.Open(made))
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(made));
        }

        string old = Written();
        // Group and others are given read access first, so the owner-only mode found below must
        // come from opening the file.
        File.SetUnixFileMode(old, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        using (InProcessServer.Open(old))
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(old));
        }
    }

    /// <summary>
    /// The cases vary the version number and the table name. The last has a table called accounts
    /// with other columns, so neither a name nor a number is enough for the file to be accepted.
    /// </summary>
    [Theory]
    [InlineData(0, "CREATE TABLE notes (id INTEGER PRIMARY KEY, body TEXT)")]
    [InlineData(3, "CREATE TABLE notes (id INTEGER PRIMARY KEY, body TEXT)")]
    [InlineData(2, "CREATE TABLE accounts (id INTEGER PRIMARY KEY, body TEXT)")]
    public void Another_programs_database_is_refused_before_anything_of_it_changes(int version, string table)
    {
        string path = _folder.File("theirs.db");
        // DELETE journal mode keeps the setup from leaving a "-wal" file, which the test later
        // checks for. The table name is the third word of the CREATE statement: splitting "CREATE
        // TABLE notes (..." at spaces gives "notes" at index 2.
        Raw(path, "PRAGMA journal_mode = DELETE", table, $"INSERT INTO {table.Split(' ')[2]} (body) VALUES ('kept as it is')", $"PRAGMA user_version = {version}");
        const UnixFileMode Shared = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, Shared);
        }

        byte[] before = File.ReadAllBytes(path);

        var error = Assert.Throws<ServerStoreException>(() => InProcessServer.Open(path).Dispose());

        Assert.Contains(path, error.Message, StringComparison.Ordinal);
        Assert.Contains("not the local server's", error.Message, StringComparison.Ordinal);
        Assert.False(error.Damaged);
        Assert.Equal(before, File.ReadAllBytes(path));
        // A "-wal" file here would mean the server had begun to use write-ahead logging on a
        // database that is not its own.
        Assert.False(File.Exists(path + "-wal"));
        if (!OperatingSystem.IsWindows())
        {
            // The server's own file is narrowed to its owner on opening, but a refused one must
            // keep its mode, so the ownership check has to come before the permissions are
            // changed.
            Assert.Equal(Shared, File.GetUnixFileMode(path));
        }
    }

    private static JsonElement Ask(InProcessServer peer, string path, JsonObject keys) => ServerRig.Ask(peer, path, keys);
}
