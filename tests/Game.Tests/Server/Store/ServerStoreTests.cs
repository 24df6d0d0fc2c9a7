/*
 * Opens, closes and reopens ServerStore on files in a temporary folder, then judges the result two
 * ways: through ServerAccounts, which loads the characters again, and through plain SQLite
 * connections that read the schema and the integrity without the store. An open store holds its
 * file, so one holder is closed before the next opens, except in the case that wants the refusal.
 * The crash test passes the file to a child process with StartChild, follows its output with
 * ReadUntil, kills it, and only then opens the file itself to count and compare characters.
 */
using System.Diagnostics;
using LocalServer.Account;
using LocalServer.Companions;
using LocalServer.Equipment;
using LocalServer.Store;
using Microsoft.Data.Sqlite;

namespace Game.Tests.Server.Store;

/// <summary>The local peer's database: its schema from an empty file, what it keeps across restarts, and whole writes when the process dies mid-write.</summary>
public sealed class ServerStoreTests : IDisposable
{
    // Statements of one creation (the character, 13 items, its equipment sets, its parties, 7
    // companions, 5 avatars, 1 zone, 5 achievements, 1 title, the goods), then the commit, then the
    // moment after it.
    private const int CreationSteps = 48;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the name peer.db can be used
    /// again in each without one case seeing another's data.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void An_empty_file_is_migrated_to_the_current_schema_and_a_reopened_one_is_left_as_it_is()
    {
        string path = _folder.File("peer.db");
        // A file of zero bytes is a valid empty database to SQLite, with user_version 0, so this
        // goes through the migration rather than the refusal that garbage gets.
        File.WriteAllBytes(path, []);

        using (ServerStore.Open(path))
        {
        }

        var (version, tables) = Schema(path);
        Assert.Equal(ServerStore.SchemaVersion, version);
        // Schema sorts by byte value, so a new table must be put in at that place: '_' comes
        // before the lower-case letters, which is why box_inventories stands before boxes and
        // hero_skills before heroes.
        Assert.Equal(["accounts", "achievements", "alchemy", "attendance", "auto_locks", "avatar_options", "avatar_sets", "avatars", "box_inventories", "boxes", "collections", "companion_parties", "companions", "coupons", "coupons_used", "equip_sets", "event_states", "goods", "guild_aircraft", "guild_attendance", "guild_buffs", "guild_chat", "guild_history", "guild_members", "guild_requests", "guild_shops", "guilds", "hero_profiles", "hero_skills", "heroes", "items", "mail", "mail_welcome", "month_passes", "offers", "pvp_standings", "random_box_frees", "ranking_rewards", "receipt_orders", "refunds", "relics", "server_messages", "shop_ad_cooldowns", "shop_purchases", "titles", "tutorials", "user_aircraft", "vehicles", "vip_gifts", "worn_titles", "zone_rankings", "zone_season_results", "zones"], tables);
        using (ServerStore.Open(path))
        {
        }

        Assert.Equal(ServerStore.SchemaVersion, Schema(path).Version);
    }

    /// <summary>
    /// The first block writes through one ServerAccounts and closes the store; the second builds
    /// another on the same file, so what it answers can only have come from the database. The
    /// deletion mark goes through Update for the same reason: it has to reach the file and not just
    /// the object.
    /// </summary>
    [Fact]
    public void Accounts_and_characters_with_their_holdings_come_back_after_a_restart()
    {
        string path = _folder.File("peer.db");
        int index;
        using (var store = ServerStore.Open(path))
        {
            var accounts = new ServerAccounts(store);
            var (_, characters) = accounts.IssueOtp("player-1");
            var aria = accounts.Create((List<ServerCharacter>)characters, "Aria", "f");
            accounts.Update(aria, c => (c.DeleteFlag, c.DeleteAt) = (1, 1234));
            index = accounts.Create((List<ServerCharacter>)characters, "~", "~").UserIndex;
        }

        using (var store = ServerStore.Open(path))
        {
            var accounts = new ServerAccounts(store);
            var (otp, characters) = accounts.IssueOtp("player-1");
            Assert.Equal([("Aria", "f", 1, 1234L), ("~", "~", 0, 0L)], characters.Select(c => (c.HeroName, c.UserSex, c.DeleteFlag, c.DeleteAt)));
            AssertWhole(characters[0]);
            // The name differs in case and has spaces round it, and its owner is marked for
            // deletion; it still counts as taken.
            Assert.True(accounts.IsNameTaken(" aRIA "));
            // Numbering goes on from the highest index kept in the file; a counter that began
            // again at the restart would hand out a number already in use.
            Assert.Equal(index + 1, accounts.Create((List<ServerCharacter>)characters, "Brin", "m").UserIndex);
            // Choose must return the very object in the account's list, not an equal copy, or
            // later changes would be made to a character the list does not show.
            Assert.Same(characters[1], accounts.Choose(otp, index));
        }
    }

    /// <summary>
    /// Each kind prepares the file so that Open fails for a different reason. The {0} is filled
    /// with the current schema version below, so the expected text follows the schema when it
    /// grows; the other two reasons have no placeholder and pass through the formatting unchanged.
    /// </summary>
    [Theory]
    [InlineData("future", "has schema version 99, newer than this build's {0}")]
    [InlineData("garbage", "it is not a database")]
    [InlineData("locked", "another program holds it")]
    public void A_database_that_cannot_be_used_is_refused_with_the_file_and_the_reason(string kind, string reason)
    {
        string path = _folder.File("peer.db");
        ServerStore? holder = null;
        switch (kind)
        {
            case "future":
                // Pooling is off so that disposing the connection really closes the file; a pooled
                // one would keep its handle, and Open could then fail for a reason other than the
                // version.
                using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    connection.Open();
                    using var command = connection.CreateCommand();
                    command.CommandText = "PRAGMA user_version = 99";
                    command.ExecuteNonQuery();
                }

                break;
            case "garbage":
                File.WriteAllText(path, new string('x', 4096));
                break;
            default:
                // This store stays open while the second Open is tried, which is what makes the
                // file held.
                holder = ServerStore.Open(path);
                break;
        }

        // A using statement accepts null, so the two kinds without a holder pass through it and
        // only the locked one has a store to release.
        using (holder)
        {
            var error = Assert.Throws<ServerStoreException>(() => ServerStore.Open(path));
            Assert.Contains(path, error.Message, StringComparison.Ordinal);
            Assert.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, reason, ServerStore.SchemaVersion), error.Message, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// A child process writes characters and is killed (SIGKILL) before each statement of a
    /// creation in turn, before its commit and after it, then at random moments: every time the
    /// database holds only whole characters, one more exactly when the commit was reached.
    /// </summary>
    [Fact]
    public void A_process_killed_at_any_step_of_a_creation_leaves_only_whole_characters()
    {
        string path = _folder.File("peer.db");
        var random = new Random(20240611);
        int expected = 0;
        for (int attempt = 0; attempt < 60; attempt++)
        {
            bool stepped = attempt < 2 * (CreationSteps + 2);
            // There are 50 stops, 0 to 49: 0 to 47 lie before the statements, 48 before the commit
            // and 49 after it. Attempt 49 is thus the first to stop past the commit, and attempt
            // 50 begins again at stop 0 on the same file.
            int stop = stepped ? attempt % (CreationSteps + 2) : -1;
            using (var child = StartChild(path, stop))
            {
                if (stepped)
                {
                    // The kill below waits for this line, so it lands at the step asked for and
                    // not wherever the child happens to be; comparing the whole line also proves
                    // that the child stopped at the right number.
                    Assert.Equal($"at {stop}", ReadUntil(child, "at "));
                }
                else
                {
                    ReadUntil(child, "ready");
                    Thread.Sleep(random.Next(0, 60));
                }

                child.Kill();
                // The child must be gone before the file is opened here, since a process still
                // ending could hold it and Open would refuse it as locked.
                child.WaitForExit();
            }

            // Opening is also the recovery: SQLite rolls back what the dead child left
            // uncommitted. The store is disposed at the end of each pass, which frees the file for
            // the next child.
            using var store = ServerStore.Open(path);
            var accounts = new ServerAccounts(store);
            var characters = accounts.IssueOtp("crash-tester").Characters;
            Assert.All(characters, AssertWhole);
            Assert.Equal(characters.Count, characters.Select(c => c.HeroName).Distinct().Count());
            if (stepped)
            {
                // Only a stop after the commit adds a character: stop 48 leaves the count as it
                // was, stop 49 raises it by one. The count carries over between attempts because
                // the file does.
                expected += stop > CreationSteps ? 1 : 0;
                Assert.Equal(expected, characters.Count);
            }
            else
            {
                Assert.True(characters.Count >= expected, $"attempt {attempt}: {characters.Count} characters, {expected} before");
                expected = characters.Count;
            }
        }

        // Whole characters could still sit in a damaged file, so the file itself is checked once
        // all the kills are done.
        Assert.Equal("ok", Integrity(path));
    }

    /// <summary>
    /// Compares a loaded character with a newly built ServerHero, so a row missing from any of
    /// these lists shows as a difference. It suits only characters untouched since their creation:
    /// one that had gained an item or gold would fail.
    /// </summary>
    private static void AssertWhole(ServerCharacter c)
    {
        var fresh = new ServerHero();
        Assert.Equal(fresh.Items, c.Hero.Items);
        Assert.Equal(fresh.Companions, c.Hero.Companions);
        Assert.Equal(fresh.Avatars, c.Hero.Avatars);
        Assert.Equal(fresh.Zones, c.Hero.Zones);
        Assert.Equal(fresh.Achievements, c.Hero.Achievements);
        Assert.Equal(fresh.Titles, c.Hero.Titles);
        // The sets are compared as their text, the pages in order and then the PVP set, so a
        // difference in any slot shows in the failure message.
        Assert.Equal([.. fresh.Equip.Pages.Select(ServerEquipSets.Text), ServerEquipSets.Text(fresh.Equip.Pvp)], [.. c.Hero.Equip.Pages.Select(ServerEquipSets.Text), ServerEquipSets.Text(c.Hero.Equip.Pvp)]);
        Assert.Equal((fresh.Equip.CurrentPage, fresh.Equip.OpenSlots), (c.Hero.Equip.CurrentPage, c.Hero.Equip.OpenSlots));
        Assert.Equal([.. fresh.Parties.Pages.Select(ServerParties.Text)], [.. c.Hero.Parties.Pages.Select(ServerParties.Text)]);
        Assert.Equal((fresh.Level, fresh.Exp, fresh.Gold), (c.Hero.Level, c.Hero.Exp, c.Hero.Gold));
    }

    /// <summary>
    /// Runs PeerStoreChild.dll from the test's own output folder, so it must be built beside the
    /// tests. Both streams are redirected, which needs UseShellExecute off: ReadUntil follows the
    /// output and quotes the error stream if the child ends early.
    /// </summary>
    private static Process StartChild(string path, int stop)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "PeerStoreChild.dll"), path, stop.ToString(System.Globalization.CultureInfo.InvariantCulture) },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        return Process.Start(start)!;
    }

    /// <summary>
    /// The first pass creates the database and the second opens one that exists; after either, a
    /// journal or other side file left in the folder would make the listing longer than one name.
    /// </summary>
    [Fact]
    public void A_kept_database_opened_again_leaves_nothing_beside_it()
    {
        string path = Path.Combine(_folder.Folder("again"), "peer.db");
        for (int open = 0; open < 2; open++)
        {
            using (ServerStore.Open(path))
            {
            }

            Assert.Equal(["peer.db"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
        }
    }

    [Fact]
    public void A_database_that_cannot_be_written_is_refused_without_journal_files_left_beside_it()
    {
        if (OperatingSystem.IsWindows())
        {
            // On Windows the test ends here and passes without checking anything.
            return; // Unix modes
        }

        string path = Path.Combine(_folder.Folder("kept"), "peer.db");
        using (ServerStore.Open(path))
        {
        }

        byte[] before = File.ReadAllBytes(path);
        Assert.Equal(["peer.db"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
        using (HostileFiles.ReadOnly(path))
        {
            // Dispose is inside the lambda so that a store which opened after all would be closed
            // again before the assertion fails.
            var refused = Assert.Throws<ServerStoreException>(() => ServerStore.Open(path).Dispose());
            Assert.Equal($"the database {path} cannot be used: it is read-only", refused.Message);
            Assert.Equal(["peer.db"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
        }

        // The refusal has to come before any write: the file must match its earlier content byte
        // for byte.
        Assert.Equal(before, File.ReadAllBytes(path));
    }

    /// <summary>
    /// Blocks until the child prints a line with this start, passing over other lines. The end of
    /// the output means the child has exited or closed it, and then its error text becomes the
    /// exception's message.
    /// </summary>
    private static string ReadUntil(Process child, string start)
    {
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(start, StringComparison.Ordinal))
            {
                return line;
            }
        }

        throw new InvalidOperationException($"The child ended before '{start}': {child.StandardError.ReadToEnd()}");
    }

    /// <summary>
    /// Reads through its own read-only connection, so the look cannot create or migrate anything,
    /// and without pooling, so the file is free again for the next Open.
    /// </summary>
    private static (int Version, string[] Tables) Schema(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False;Mode=ReadOnly");
        connection.Open();
        using var version = connection.CreateCommand();
        version.CommandText = "PRAGMA user_version";
        using var tables = connection.CreateCommand();
        tables.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name";
        var names = new List<string>();
        using (var reader = tables.ExecuteReader())
        {
            while (reader.Read())
            {
                names.Add(reader.GetString(0));
            }
        }

        return (Convert.ToInt32(version.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture), names.ToArray());
    }

    /// <summary>
    /// Gives "ok" only when both checks pass. SQLite's integrity_check does not cover foreign keys,
    /// so foreign_key_check runs as well; it returns a row for each broken reference with the
    /// table's name first, and no rows when there are none.
    /// </summary>
    private static string Integrity(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        string result = (string)command.ExecuteScalar()!;
        command.CommandText = "PRAGMA foreign_key_check";
        using var reader = command.ExecuteReader();
        return reader.Read() ? "foreign key broken in " + reader.GetString(0) : result;
    }
}
