using Microsoft.Data.Sqlite;

namespace LocalPeer;

/// <summary>
/// The peer's lasting data in one SQLite file: accounts, characters and what they hold. Every
/// change is one transaction, so a process killed at any moment leaves either the whole change or
/// none of it. The file carries its schema version (SQLite's user_version) and is migrated forward
/// when opened; one peer holds it at a time (the file stays locked while open). Sessions and
/// one-time passwords are not kept: a restarted peer asks clients to sign in again.
/// </summary>
public sealed partial class PeerStore : IDisposable
{
    /// <summary>The database that lives only as long as the store: each test gets its own.</summary>
    public const string InMemory = ":memory:";

    /// <summary>The file name in a program's data folder.</summary>
    public const string DefaultFileName = "local-server.db";

    // Migration i takes a file from version i to i + 1; the last index + 1 is the current version.
    private static readonly string[][] s_migrations =
    [
        [
            "CREATE TABLE accounts (login_id TEXT PRIMARY KEY NOT NULL)",
            // name_key: the name trimmed and case-folded; null while the character has no name.
            """
            CREATE TABLE heroes (
                user_index INTEGER PRIMARY KEY,
                login_id TEXT NOT NULL REFERENCES accounts (login_id),
                hero_name TEXT NOT NULL,
                name_key TEXT UNIQUE,
                user_sex TEXT NOT NULL,
                delete_flag INTEGER NOT NULL,
                delete_at INTEGER NOT NULL,
                level INTEGER NOT NULL,
                exp INTEGER NOT NULL,
                gold INTEGER NOT NULL)
            """,
            "CREATE INDEX heroes_by_login ON heroes (login_id)",
            "CREATE TABLE items (user_index INTEGER NOT NULL REFERENCES heroes (user_index), item_uid INTEGER NOT NULL, item_id TEXT NOT NULL, PRIMARY KEY (user_index, item_uid))",
            "CREATE TABLE companions (user_index INTEGER NOT NULL REFERENCES heroes (user_index), unit_uid INTEGER NOT NULL, unit_id TEXT NOT NULL, PRIMARY KEY (user_index, unit_uid))",
            "CREATE TABLE avatars (user_index INTEGER NOT NULL REFERENCES heroes (user_index), position INTEGER NOT NULL, avatar_id TEXT NOT NULL, PRIMARY KEY (user_index, position))",
            "CREATE TABLE zones (user_index INTEGER NOT NULL REFERENCES heroes (user_index), position INTEGER NOT NULL, zone_id TEXT NOT NULL, user_status INTEGER NOT NULL, total_clear_count INTEGER NOT NULL, PRIMARY KEY (user_index, position))",
            "CREATE TABLE achievements (user_index INTEGER NOT NULL REFERENCES heroes (user_index), position INTEGER NOT NULL, achievement_id TEXT NOT NULL, type TEXT NOT NULL, period TEXT NOT NULL, level INTEGER NOT NULL, value INTEGER NOT NULL, reward_level INTEGER NOT NULL, PRIMARY KEY (user_index, position))",
            "CREATE TABLE titles (user_index INTEGER NOT NULL REFERENCES heroes (user_index), position INTEGER NOT NULL, title_id INTEGER NOT NULL, PRIMARY KEY (user_index, position))",
        ],
        [
            // Goods other than gold, which zone runs charge and pay.
            "CREATE TABLE goods (user_index INTEGER NOT NULL REFERENCES heroes (user_index), goods_type TEXT NOT NULL, value INTEGER NOT NULL, PRIMARY KEY (user_index, goods_type))",
        ],
        [
            // The macro report's mark.
            "ALTER TABLE heroes ADD COLUMN macro_flag INTEGER NOT NULL DEFAULT 0",
        ],
        [
            // Tutorial progress: 0 started, 1 done; position keeps the order the tutorials started in.
            "CREATE TABLE tutorials (user_index INTEGER NOT NULL REFERENCES heroes (user_index), tutorial_id TEXT NOT NULL, position INTEGER NOT NULL, flag INTEGER NOT NULL, PRIMARY KEY (user_index, tutorial_id))",
        ],
        [
            // Monsters killed in cleared runs.
            "ALTER TABLE heroes ADD COLUMN kill_count INTEGER NOT NULL DEFAULT 0",
        ],
        [
            // The idle clip the player chose for the character's portrait ("~" for the costume's own).
            "ALTER TABLE heroes ADD COLUMN wait_avatar_pose TEXT NOT NULL DEFAULT '~'",
        ],
        [
            // The ranking season rewards collected, so a restart pays none of them again.
            "CREATE TABLE ranking_rewards (user_index INTEGER NOT NULL REFERENCES heroes (user_index), season_index TEXT NOT NULL, kind TEXT NOT NULL, PRIMARY KEY (user_index, season_index, kind))",
        ],
        [
            // Purchases of the limited shop products in the week that ends at week_end (Unix seconds).
            "CREATE TABLE shop_purchases (user_index INTEGER NOT NULL REFERENCES heroes (user_index), product INTEGER NOT NULL, week_end INTEGER NOT NULL, bought INTEGER NOT NULL, PRIMARY KEY (user_index, product))",
        ],
        [
            // The store's paid orders and, once their goods went out, to whom and when (Unix
            // seconds): an order is granted once, whoever keeps its receipt. Not a character's
            // table: a granted order stays granted after its character is deleted.
            "CREATE TABLE IF NOT EXISTS receipt_orders (order_id TEXT PRIMARY KEY NOT NULL, sku TEXT NOT NULL, token TEXT NOT NULL, granted_to INTEGER, granted_at INTEGER)",
        ],
        [
            // The hero screens' choices (skill grids, portrait, edge, nation) and the skills opened by a buy.
            "CREATE TABLE IF NOT EXISTS hero_profiles (user_index INTEGER PRIMARY KEY REFERENCES heroes (user_index), hero_skill_list TEXT NOT NULL, pvp_skill_list TEXT NOT NULL, user_portrait TEXT NOT NULL, portrait_edge TEXT NOT NULL, country TEXT NOT NULL)",
            "CREATE TABLE IF NOT EXISTS hero_skills (user_index INTEGER NOT NULL REFERENCES heroes (user_index), skill_id TEXT NOT NULL, skill_level INTEGER NOT NULL, PRIMARY KEY (user_index, skill_id))",
        ],
        [
            // The characters' mail (expires: "yyyy-MM-dd HH:mm:ss" in UTC, "-1" for never) and who has had the welcome set.
            "CREATE TABLE IF NOT EXISTS mail (user_index INTEGER NOT NULL REFERENCES heroes (user_index), mail_uid INTEGER NOT NULL, title TEXT NOT NULL, content TEXT NOT NULL, reward_item TEXT NOT NULL, amount INTEGER NOT NULL, expires TEXT NOT NULL, PRIMARY KEY (user_index, mail_uid))",
            "CREATE TABLE IF NOT EXISTS mail_welcome (user_index INTEGER PRIMARY KEY NOT NULL REFERENCES heroes (user_index))",
        ],
        [
            // Daily attendance: the calendar group and day, today's reward waiting, days in all, the last accumulated target taken, the last server day counted.
            "CREATE TABLE IF NOT EXISTS attendance (user_index INTEGER PRIMARY KEY NOT NULL REFERENCES heroes (user_index), attend_group INTEGER NOT NULL, attend_day INTEGER NOT NULL, pending INTEGER NOT NULL, days INTEGER NOT NULL, last_target INTEGER NOT NULL, last_server_day INTEGER NOT NULL)",
        ],
        [
            // Coupons by code with the goods they send by mail (the two sample codes), who used which, and the server's last messages.
            "CREATE TABLE IF NOT EXISTS coupons (code TEXT PRIMARY KEY NOT NULL, goods TEXT NOT NULL)",
            "INSERT OR IGNORE INTO coupons (code, goods) VALUES ('WELCOME2027', 'oracle:200'), ('HEROPACK', 'reforge_ticket:10')",
            "CREATE TABLE IF NOT EXISTS coupons_used (user_index INTEGER NOT NULL REFERENCES heroes (user_index), code TEXT NOT NULL, PRIMARY KEY (user_index, code))",
            "CREATE TABLE IF NOT EXISTS server_messages (message_index INTEGER PRIMARY KEY NOT NULL, message_id INTEGER NOT NULL, message_param TEXT NOT NULL, regdate TEXT NOT NULL)",
        ],
        [
            // Guilds, their members (characters of the peer, or a generated guild's own people with a
            // negative index) and the one waiting join request a player may have.
            "CREATE TABLE IF NOT EXISTS guilds (guild_uid INTEGER PRIMARY KEY, guild_name TEXT NOT NULL, name_key TEXT NOT NULL UNIQUE, kingdom TEXT NOT NULL, join_flag INTEGER NOT NULL, level INTEGER NOT NULL, exp INTEGER NOT NULL, coin INTEGER NOT NULL, notice TEXT NOT NULL, max_members INTEGER NOT NULL, mark_front INTEGER NOT NULL, mark_front_color INTEGER NOT NULL, mark_line INTEGER NOT NULL, mark_line_color INTEGER NOT NULL, mark_back INTEGER NOT NULL, mark_back_color INTEGER NOT NULL)",
            "CREATE TABLE IF NOT EXISTS guild_members (user_index INTEGER PRIMARY KEY, guild_uid INTEGER NOT NULL REFERENCES guilds (guild_uid), hero_name TEXT NOT NULL, user_level INTEGER NOT NULL, grade INTEGER NOT NULL)",
            "CREATE TABLE IF NOT EXISTS guild_requests (user_index INTEGER PRIMARY KEY, guild_uid INTEGER NOT NULL REFERENCES guilds (guild_uid))",
        ],
        [
            // When each rewarded ad of a character may be watched again (Unix seconds), by its kind.
            "CREATE TABLE IF NOT EXISTS shop_ad_cooldowns (user_index INTEGER NOT NULL REFERENCES heroes (user_index), kind TEXT NOT NULL, next_at INTEGER NOT NULL, PRIMARY KEY (user_index, kind))",
        ],
        [
            // The guild shop each character was dealt ("/"-separated products), how many deals it had, and when the next is free (Unix seconds).
            "CREATE TABLE IF NOT EXISTS guild_shops (user_index INTEGER PRIMARY KEY NOT NULL REFERENCES heroes (user_index), list TEXT NOT NULL, deals INTEGER NOT NULL, free_at INTEGER NOT NULL)",
        ],
        [
            // The relics a character activated, with the level raised to, and the title it wears.
            "CREATE TABLE IF NOT EXISTS relics (user_index INTEGER NOT NULL REFERENCES heroes (user_index), relic_id TEXT NOT NULL, relic_level INTEGER NOT NULL, PRIMARY KEY (user_index, relic_id))",
            "CREATE TABLE IF NOT EXISTS worn_titles (user_index INTEGER PRIMARY KEY REFERENCES heroes (user_index), title_id INTEGER NOT NULL)",
        ],
        [
            // Each item's whole record, and the equipment sets: five preset pages and the PVP set
            // ("uid/" or "~/" per position), the page chosen (1..5) and the inventory slots opened.
            // A character without a sets row has the starting ones.
            "ALTER TABLE items ADD COLUMN item_grade INTEGER NOT NULL DEFAULT 1",
            "ALTER TABLE items ADD COLUMN item_level INTEGER NOT NULL DEFAULT 1",
            "ALTER TABLE items ADD COLUMN init_value INTEGER NOT NULL DEFAULT 0",
            "ALTER TABLE items ADD COLUMN lock_flag INTEGER NOT NULL DEFAULT 0",
            "ALTER TABLE items ADD COLUMN rarity INTEGER NOT NULL DEFAULT 0",
            "ALTER TABLE items ADD COLUMN rarity_exp INTEGER NOT NULL DEFAULT 0",
            "ALTER TABLE items ADD COLUMN fail_count INTEGER NOT NULL DEFAULT 0",
            "ALTER TABLE items ADD COLUMN default_options TEXT NOT NULL DEFAULT '~'",
            "ALTER TABLE items ADD COLUMN unique_options TEXT NOT NULL DEFAULT '~'",
            "ALTER TABLE items ADD COLUMN sockets TEXT NOT NULL DEFAULT '~/~/~/~/~/'",
            "ALTER TABLE items ADD COLUMN reforge_target INTEGER NOT NULL DEFAULT 0",
            "ALTER TABLE items ADD COLUMN reforge_count INTEGER NOT NULL DEFAULT 0",
            "ALTER TABLE items ADD COLUMN wait_reforge TEXT NOT NULL DEFAULT '~'",
            "ALTER TABLE items ADD COLUMN item_state INTEGER NOT NULL DEFAULT 0",
            "CREATE TABLE IF NOT EXISTS equip_sets (user_index INTEGER PRIMARY KEY NOT NULL REFERENCES heroes (user_index), current_page INTEGER NOT NULL, open_slots INTEGER NOT NULL, page_1 TEXT NOT NULL, page_2 TEXT NOT NULL, page_3 TEXT NOT NULL, page_4 TEXT NOT NULL, page_5 TEXT NOT NULL, pvp TEXT NOT NULL)",
        ],
        [
            // The monthly passes a character holds (their end, Unix seconds, and the server day whose
            // reward it took, -1 for none), and its offers: the beginner gift event's end and state
            // string, and the ad game-speed seconds the client last sent.
            "CREATE TABLE IF NOT EXISTS month_passes (user_index INTEGER NOT NULL REFERENCES heroes (user_index), product_id TEXT NOT NULL, expire_at INTEGER NOT NULL, claimed_day INTEGER NOT NULL, PRIMARY KEY (user_index, product_id))",
            "CREATE TABLE IF NOT EXISTS offers (user_index INTEGER PRIMARY KEY NOT NULL REFERENCES heroes (user_index), gift_end INTEGER NOT NULL, gift_state TEXT NOT NULL, ad_gamespeed_time INTEGER NOT NULL)",
        ],
        [
            // Each character's PVP standing: score, fights won and lost, the best tier reached, the
            // tiers whose reward was paid ("/"-joined ids), the tickets held since ticket_time (Unix
            // seconds), and the opponent of a fight started but not finished (0 for none).
            "CREATE TABLE IF NOT EXISTS pvp_standings (user_index INTEGER PRIMARY KEY NOT NULL REFERENCES heroes (user_index), score INTEGER NOT NULL, wins INTEGER NOT NULL, losses INTEGER NOT NULL, best_tier INTEGER NOT NULL, tier_rewards TEXT NOT NULL, tickets INTEGER NOT NULL, ticket_time INTEGER NOT NULL, opponent INTEGER NOT NULL)",
        ],
        [
            // A piece never reforged has no reforged position yet: -1, which the column's first default of 0 did not say.
            "UPDATE items SET reforge_target = -1 WHERE reforge_count = 0",
        ],
        [
            // The companion parties: five pages ("uid/" or "~/" per place), the page chosen (1..5)
            // and the companion slots opened. A character without a row has the starting ones.
            "CREATE TABLE IF NOT EXISTS companion_parties (user_index INTEGER PRIMARY KEY NOT NULL REFERENCES heroes (user_index), current_page INTEGER NOT NULL, open_slots INTEGER NOT NULL, page_1 TEXT NOT NULL, page_2 TEXT NOT NULL, page_3 TEXT NOT NULL, page_4 TEXT NOT NULL, page_5 TEXT NOT NULL)",
        ],
        [
            // Avatars: the magic options each carries ("code=value/", "~" for none), the avatars worn
            // on the five preset pages and the PVP set ("id/" or "~/" per position; a character
            // without a row wears the starting ones), and the loose magic options kept apart.
            "ALTER TABLE avatars ADD COLUMN magic TEXT NOT NULL DEFAULT '~'",
            "CREATE TABLE IF NOT EXISTS avatar_sets (user_index INTEGER PRIMARY KEY NOT NULL REFERENCES heroes (user_index), page_1 TEXT NOT NULL, page_2 TEXT NOT NULL, page_3 TEXT NOT NULL, page_4 TEXT NOT NULL, page_5 TEXT NOT NULL, pvp TEXT NOT NULL)",
            "CREATE TABLE IF NOT EXISTS avatar_options (user_index INTEGER NOT NULL REFERENCES heroes (user_index), option_uid INTEGER NOT NULL, option_type INTEGER NOT NULL, options TEXT NOT NULL, PRIMARY KEY (user_index, option_uid))",
        ],
        [
            // The box inventories: the slots opened and the next box id, and the closed boxes in the
            // order they came. A character without an inventory row holds the starting boxes. The
            // goods conversions the operators made, shown to every character as written.
            "CREATE TABLE IF NOT EXISTS box_inventories (user_index INTEGER PRIMARY KEY NOT NULL REFERENCES heroes (user_index), open_slots INTEGER NOT NULL, next_uid INTEGER NOT NULL)",
            "CREATE TABLE IF NOT EXISTS boxes (user_index INTEGER NOT NULL REFERENCES heroes (user_index), box_uid INTEGER NOT NULL, position INTEGER NOT NULL, box_type INTEGER NOT NULL, reward_id TEXT NOT NULL, box_level INTEGER NOT NULL, reward_type INTEGER NOT NULL, PRIMARY KEY (user_index, box_uid))",
            "CREATE TABLE IF NOT EXISTS refunds (refund_index INTEGER PRIMARY KEY, content TEXT NOT NULL, target_goods TEXT NOT NULL, old_goods_value TEXT NOT NULL, refund_goods TEXT NOT NULL, new_goods_value TEXT NOT NULL, regdate TEXT NOT NULL)",
        ],
        [
            // Each companion's whole record: rank, lock, the four rolls (ten-thousandths of their
            // ranges, 5000 the middle every companion had so far), the reforges made and the roll
            // waiting for a choice ("~" for none).
            "ALTER TABLE companions ADD COLUMN unit_rank INTEGER NOT NULL DEFAULT 1",
            "ALTER TABLE companions ADD COLUMN lock_flag INTEGER NOT NULL DEFAULT 0",
            "ALTER TABLE companions ADD COLUMN attack INTEGER NOT NULL DEFAULT 5000",
            "ALTER TABLE companions ADD COLUMN attack_delay INTEGER NOT NULL DEFAULT 5000",
            "ALTER TABLE companions ADD COLUMN defense INTEGER NOT NULL DEFAULT 5000",
            "ALTER TABLE companions ADD COLUMN health INTEGER NOT NULL DEFAULT 5000",
            "ALTER TABLE companions ADD COLUMN reforge_count INTEGER NOT NULL DEFAULT 0",
            "ALTER TABLE companions ADD COLUMN wait_reforge TEXT NOT NULL DEFAULT '~'",
        ],
        [
            // Each character's state in each event: the stage key in play (a spinner board, the
            // rock-paper-scissors rows), the game's value ("round=hp/hp"), the games played on the
            // server day play_day (Unix days).
            "CREATE TABLE IF NOT EXISTS event_states (user_index INTEGER NOT NULL REFERENCES heroes (user_index), event_id TEXT NOT NULL, current_event_key TEXT NOT NULL, event_value TEXT NOT NULL, daily_play_count INTEGER NOT NULL, play_day INTEGER NOT NULL, PRIMARY KEY (user_index, event_id))",
        ],
        [
            // The collection book: per set the pieces collected at each of its five places ("n/" each)
            // and the reward steps claimed; and the equipment ids a character auto-locks ("id:" each, "~" for none).
            "CREATE TABLE IF NOT EXISTS collections (user_index INTEGER NOT NULL REFERENCES heroes (user_index), collection_id TEXT NOT NULL, collected TEXT NOT NULL, reward_flag INTEGER NOT NULL, PRIMARY KEY (user_index, collection_id))",
            "CREATE TABLE IF NOT EXISTS auto_locks (user_index INTEGER PRIMARY KEY NOT NULL REFERENCES heroes (user_index), lock_item_string TEXT NOT NULL)",
        ],
        [
            // The end (Unix seconds) of the PVP season a standing belongs to; 0 for a standing kept
            // before seasons were told apart, which belongs to the running one.
            "ALTER TABLE pvp_standings ADD COLUMN season_end INTEGER NOT NULL DEFAULT 0",
        ],
        [
            // The free random boxes: per character and option field (next_reset_free_..._randombox),
            // the Unix second from which the next free use is allowed.
            "CREATE TABLE IF NOT EXISTS random_box_frees (user_index INTEGER NOT NULL REFERENCES heroes (user_index), reset_field TEXT NOT NULL, next_reset INTEGER NOT NULL, PRIMARY KEY (user_index, reset_field))",
        ],
        [
            // The alchemy sub-slots each character opened: the selected one of its alchemy id
            // (status 1) and the option extracted into it (option_type -1 for none). A character
            // without rows has sub 0 of each id opened, selected and empty.
            "CREATE TABLE IF NOT EXISTS alchemy (user_index INTEGER NOT NULL REFERENCES heroes (user_index), alchemy_id INTEGER NOT NULL, alchemy_sub_id INTEGER NOT NULL, status INTEGER NOT NULL, set_number INTEGER NOT NULL, collection_id TEXT NOT NULL, option_type INTEGER NOT NULL, option_value TEXT NOT NULL, PRIMARY KEY (user_index, alchemy_id, alchemy_sub_id))",
        ],
        [
            // The look each avatar wears: the id of another owned avatar of its part, "~" for its own.
            "ALTER TABLE avatars ADD COLUMN shape TEXT NOT NULL DEFAULT '~'",
        ],
        [
            // The vehicles each character bought, in buying order (position), and the one it rides
            // (equipped 1, at most one per character).
            "CREATE TABLE IF NOT EXISTS vehicles (user_index INTEGER NOT NULL REFERENCES heroes (user_index), vehicle_id TEXT NOT NULL, position INTEGER NOT NULL, equipped INTEGER NOT NULL, PRIMARY KEY (user_index, vehicle_id))",
        ],
        [
            // The next reset (Unix seconds) an achievement's progress counts towards: 0 for a row
            // kept before resets were stored, stamped at its next change; -1 for one that never resets.
            "ALTER TABLE achievements ADD COLUMN reset_at INTEGER NOT NULL DEFAULT 0",
        ],
        [
            // Each character's best ranking-dungeon level (with its clear time in seconds) and best
            // abyss floor of the ranking season that ends at season_end (Unix seconds).
            "CREATE TABLE IF NOT EXISTS zone_rankings (user_index INTEGER PRIMARY KEY REFERENCES heroes (user_index), season_end INTEGER NOT NULL, dungeon_level INTEGER NOT NULL, dungeon_time REAL NOT NULL, abyss_floor INTEGER NOT NULL, abyss_time REAL NOT NULL)",
        ],
        [
            // The PVP party ("uid/" or "~/" per place), empty for parties kept before it was stored.
            "ALTER TABLE companion_parties ADD COLUMN pvp TEXT NOT NULL DEFAULT '~/~/~/~/~/~/'",
        ],
        [
            // Each guild's event log: who (a character, or a generated member's negative index), the
            // history table's type, its values joined by "/" and the server time it was written
            // ("yyyy-MM-dd HH:mm:ss"); read newest first, a page at a time.
            "CREATE TABLE IF NOT EXISTS guild_history (history_index INTEGER PRIMARY KEY, guild_uid INTEGER NOT NULL, user_index INTEGER NOT NULL, message_type INTEGER NOT NULL, message TEXT NOT NULL, regdate TEXT NOT NULL)",
            "CREATE INDEX IF NOT EXISTS guild_history_by_guild ON guild_history (guild_uid, history_index)",
        ],
        [
            // The guilds' chat lines (chat_uid grows over all guilds; regdate "yyyy-MM-dd HH:mm:ss" UTC,
            // the writer's grade, portrait and name as they were then), and the server day (Unix
            // seconds / 86400) on which each player last took the guild attendance reward.
            "CREATE TABLE IF NOT EXISTS guild_chat (chat_uid INTEGER PRIMARY KEY, guild_uid INTEGER NOT NULL, user_index INTEGER NOT NULL, user_grade INTEGER NOT NULL, portrait_edge TEXT NOT NULL, user_portrait TEXT NOT NULL, hero_name TEXT NOT NULL, chat_value TEXT NOT NULL, regdate TEXT NOT NULL)",
            "CREATE INDEX IF NOT EXISTS guild_chat_by_guild ON guild_chat (guild_uid, chat_uid)",
            "CREATE TABLE IF NOT EXISTS guild_attendance (user_index INTEGER PRIMARY KEY, server_day INTEGER NOT NULL)",
        ],
        [
            // The aircraft each guild bought (position: buying order), the guild's one running buff
            // (its end in Unix seconds), and each character's own aircraft by id and level with its run.
            "CREATE TABLE IF NOT EXISTS guild_aircraft (guild_uid INTEGER NOT NULL, aircraft_id TEXT NOT NULL, position INTEGER NOT NULL, PRIMARY KEY (guild_uid, aircraft_id))",
            "CREATE TABLE IF NOT EXISTS guild_buffs (guild_uid INTEGER PRIMARY KEY, buff_id TEXT NOT NULL, option_id INTEGER NOT NULL, option_value INTEGER NOT NULL, expire_at INTEGER NOT NULL)",
            "CREATE TABLE IF NOT EXISTS user_aircraft (user_index INTEGER NOT NULL REFERENCES heroes (user_index), aircraft_id TEXT NOT NULL, level INTEGER NOT NULL, is_activate INTEGER NOT NULL, start_at INTEGER NOT NULL, PRIMARY KEY (user_index, aircraft_id, level))",
        ],
        [
            // The VIP rows whose gifts each character was sent, so a gift goes out once.
            "CREATE TABLE IF NOT EXISTS vip_gifts (user_index INTEGER NOT NULL REFERENCES heroes (user_index), vip_id TEXT NOT NULL, PRIMARY KEY (user_index, vip_id))",
        ],
        [
            // Each character's final rank ("dungeon" or "abyss") in a ranking season that has ended at
            // season_end, fixed once that season is over; its reward is marked paid in ranking_rewards
            // under the season's end as text.
            "CREATE TABLE IF NOT EXISTS zone_season_results (user_index INTEGER NOT NULL REFERENCES heroes (user_index), kind TEXT NOT NULL, season_end INTEGER NOT NULL, rank INTEGER NOT NULL, PRIMARY KEY (user_index, kind, season_end))",
        ],
        [
            // When each guild member joined ("yyyy-MM-dd HH:mm:ss" UTC): a member's chat starts there.
            "ALTER TABLE guild_members ADD COLUMN regdate TEXT NOT NULL DEFAULT '2020-01-01 00:00:00'",
        ],
        [
            // The seconds played and the bosses slain, added from the accepted clears.
            "ALTER TABLE heroes ADD COLUMN play_time INTEGER NOT NULL DEFAULT 0",
            "ALTER TABLE heroes ADD COLUMN boss_kill_count INTEGER NOT NULL DEFAULT 0",
        ],
    ];

    // Every table that holds rows of a character, its own row last.
    private static readonly string[] s_characterTables = ["items", "companions", "avatars", "zones", "achievements", "titles", "goods", "tutorials", "ranking_rewards", "shop_purchases", "hero_profiles", "hero_skills", "mail", "mail_welcome", "attendance", "coupons_used", "shop_ad_cooldowns", "guild_shops", "relics", "worn_titles", "equip_sets", "month_passes", "offers", "pvp_standings", "companion_parties", "avatar_sets", "avatar_options", "box_inventories", "boxes", "event_states", "collections", "auto_locks", "random_box_frees", "alchemy", "vehicles", "zone_rankings", "user_aircraft", "vip_gifts", "zone_season_results", "heroes"];

    private readonly SqliteConnection _connection;

    private PeerStore(string path, SqliteConnection connection)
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
    /// <exception cref="PeerStoreException">The file is not a database, was written by a newer build, is locked by another peer, or cannot be opened.</exception>
    public static PeerStore Open(string path)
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
                throw new PeerStoreException($"the folder of the database {path} cannot be made ({ex.Message})", ex);
            }
        }

        if (!memory)
        {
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
            return new PeerStore(path, connection);
        }
        catch (SqliteException ex)
        {
            connection.Dispose();
            (string why, bool damaged) = ex.SqliteErrorCode switch
            {
                26 => ("it is not a database", true),
                11 => ("it is damaged", true),
                5 or 6 => ("another program holds it", false),
                _ => (ex.Message, false),
            };
            throw new PeerStoreException($"the database {path} cannot be used: {why}", ex) { Damaged = damaged };
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Moves a damaged database file (and its journal files) aside under a name no file has yet, so
    /// a fresh one can start in its place and nothing of the old is overwritten.
    /// </summary>
    /// <returns>The name the database file now has.</returns>
    /// <exception cref="PeerStoreException">The file cannot be moved.</exception>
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
            throw new PeerStoreException($"the damaged database {path} cannot be moved aside ({ex.Message})", ex);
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
            throw new PeerStoreException($"the database {path} is damaged: {string.Join("; ", problems)}") { Damaged = true };
        }
    }

    /// <summary>The version the database was at before opening brought it up to date.</summary>
    public static int VersionOf(SqliteConnection connection) => Convert.ToInt32(Scalar(connection, null, "PRAGMA user_version"), System.Globalization.CultureInfo.InvariantCulture);

    private static void Migrate(SqliteConnection connection, string path)
    {
        int version = VersionOf(connection);
        if (version > SchemaVersion)
        {
            throw new PeerStoreException($"the database {path} has schema version {version}, newer than this build's {SchemaVersion}");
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

    /// <summary>Every account with its characters, characters in index order.</summary>
    internal List<(string LoginId, List<PeerCharacter> Characters)> LoadAll()
    {
        var accounts = new List<(string, List<PeerCharacter>)>();
        var byLogin = new Dictionary<string, List<PeerCharacter>>(StringComparer.Ordinal);
        Rows("SELECT login_id FROM accounts ORDER BY rowid", reader =>
        {
            var list = new List<PeerCharacter>();
            byLogin[reader.GetString(0)] = list;
            accounts.Add((reader.GetString(0), list));
        });

        var byIndex = new Dictionary<int, PeerHero>();
        Rows("SELECT user_index, login_id, hero_name, user_sex, delete_flag, delete_at, level, exp, gold, macro_flag, kill_count, wait_avatar_pose, play_time, boss_kill_count FROM heroes ORDER BY user_index", reader =>
        {
            var hero = PeerHero.Empty();
            hero.Level = reader.GetInt32(6);
            hero.Exp = reader.GetInt64(7);
            hero.Gold = reader.GetInt64(8);
            hero.MacroFlag = reader.GetInt32(9);
            hero.KillCount = reader.GetInt64(10);
            hero.PlayTime = reader.GetInt64(12);
            hero.BossKillCount = reader.GetInt64(13);
            var character = new PeerCharacter
            {
                UserIndex = reader.GetInt32(0),
                HeroName = reader.GetString(2),
                UserSex = reader.GetString(3),
                DeleteFlag = reader.GetInt32(4),
                DeleteAt = reader.GetInt64(5),
                WaitAvatarPose = reader.GetString(11),
                Hero = hero,
            };
            byLogin[reader.GetString(1)].Add(character);
            byIndex[character.UserIndex] = hero;
        });

        Rows(
            "SELECT user_index, item_uid, item_id, item_grade, item_level, init_value, lock_flag, rarity, rarity_exp, fail_count, default_options, unique_options, sockets, reforge_target, reforge_count, wait_reforge, item_state FROM items ORDER BY user_index, item_uid",
            r => byIndex[r.GetInt32(0)].Items.Add(new PeerItem(r.GetInt64(1), r.GetString(2))
            {
                Grade = r.GetInt32(3), Level = r.GetInt32(4), InitValue = r.GetInt32(5), Lock = r.GetInt32(6), Rarity = r.GetInt32(7), RarityExp = r.GetInt64(8), FailCount = r.GetInt32(9),
                DefaultOptions = r.GetString(10), UniqueOptions = r.GetString(11), Sockets = r.GetString(12), ReforgeTarget = r.GetInt32(13), ReforgeCount = r.GetInt32(14), WaitReforge = r.GetString(15), State = r.GetInt32(16),
            }));
        Rows("SELECT user_index, current_page, open_slots, page_1, page_2, page_3, page_4, page_5, pvp FROM equip_sets", r => byIndex[r.GetInt32(0)].Equip = new PeerEquipSets
        {
            CurrentPage = r.GetInt32(1),
            OpenSlots = r.GetInt32(2),
            Pages = [.. Enumerable.Range(3, PeerEquipSets.PageCount).Select(i => PeerEquipSets.Parse(r.GetString(i)))],
            Pvp = PeerEquipSets.Parse(r.GetString(8)),
        });
        Rows(
            "SELECT user_index, unit_uid, unit_id, unit_rank, lock_flag, attack, attack_delay, defense, health, reforge_count, wait_reforge FROM companions ORDER BY user_index, unit_uid",
            r => byIndex[r.GetInt32(0)].Companions.Add(new PeerCompanion(r.GetInt64(1), r.GetString(2))
            {
                Rank = r.GetInt32(3), Lock = r.GetInt32(4), Attack = r.GetInt32(5), AttackDelay = r.GetInt32(6), Defense = r.GetInt32(7), Health = r.GetInt32(8), ReforgeCount = r.GetInt32(9), WaitReforge = r.GetString(10),
            }));
        var withParties = new HashSet<int>();
        Rows("SELECT user_index, current_page, open_slots, page_1, page_2, page_3, page_4, page_5, pvp FROM companion_parties", r =>
        {
            withParties.Add(r.GetInt32(0));
            byIndex[r.GetInt32(0)].Parties = new PeerParties
            {
                CurrentPage = r.GetInt32(1),
                OpenSlots = r.GetInt32(2),
                Pages = [.. Enumerable.Range(3, PeerParties.PageCount).Select(i => PeerParties.Parse(r.GetString(i)))],
                Pvp = PeerParties.Parse(r.GetString(8)),
            };
        });
        foreach (var (index, hero) in byIndex.Where(h => !withParties.Contains(h.Key)))
        {
            hero.Parties = PeerParties.Starting(hero.Companions);
        }

        LoadBoxes(byIndex);
        LoadVehicles(byIndex);
        Rows("SELECT user_index, reset_field, next_reset FROM random_box_frees", r =>
        {
            if (byIndex.TryGetValue(r.GetInt32(0), out var hero))
            {
                hero.FreeBoxResets[r.GetString(1)] = r.GetInt64(2);
            }
        });

        Rows("SELECT user_index, avatar_id, magic, shape FROM avatars ORDER BY user_index, position", r =>
        {
            var hero = byIndex[r.GetInt32(0)];
            hero.Avatars.Add(r.GetString(1));
            if (r.GetString(2) != PeerRows.None)
            {
                hero.AvatarMagic[r.GetString(1)] = r.GetString(2);
            }

            if (r.GetString(3) != PeerRows.None)
            {
                hero.AvatarShapes[r.GetString(1)] = r.GetString(3);
            }
        });
        var withAvatarSets = new HashSet<int>();
        Rows("SELECT user_index, page_1, page_2, page_3, page_4, page_5, pvp FROM avatar_sets", r =>
        {
            withAvatarSets.Add(r.GetInt32(0));
            byIndex[r.GetInt32(0)].AvatarSets = new PeerAvatarSets
            {
                Pages = [.. Enumerable.Range(1, PeerEquipSets.PageCount).Select(i => PeerAvatarSets.Parse(r.GetString(i)))],
                Pvp = PeerAvatarSets.Parse(r.GetString(6)),
            };
        });
        foreach (var (index, hero) in byIndex.Where(h => !withAvatarSets.Contains(h.Key)))
        {
            hero.AvatarSets = PeerHero.StartingAvatarSets(hero.Avatars);
        }

        Rows("SELECT user_index, option_uid, option_type, options FROM avatar_options ORDER BY user_index, option_uid", r => byIndex[r.GetInt32(0)].AvatarOptions.Add(new PeerAvatarOption(r.GetInt64(1), r.GetInt32(2), r.GetString(3))));
        Rows("SELECT user_index, zone_id, user_status, total_clear_count FROM zones ORDER BY user_index, position", r => byIndex[r.GetInt32(0)].Zones.Add(new PeerZone(r.GetString(1), r.GetInt32(2), r.GetInt32(3))));
        Rows(
            "SELECT user_index, achievement_id, type, period, level, value, reward_level, reset_at FROM achievements ORDER BY user_index, position",
            r => byIndex[r.GetInt32(0)].Achievements.Add(new PeerAchievement(r.GetString(1), r.GetString(2), r.GetString(3), r.GetInt32(4), r.GetInt64(5), r.GetInt64(6), r.GetInt64(7))));
        Rows("SELECT user_index, title_id FROM titles ORDER BY user_index, position", r => byIndex[r.GetInt32(0)].Titles.Add(r.GetInt32(1)));
        Rows("SELECT user_index, goods_type, value FROM goods ORDER BY user_index, goods_type", r => byIndex[r.GetInt32(0)].Goods[r.GetString(1)] = r.GetInt64(2));
        Rows("SELECT user_index, hero_skill_list, pvp_skill_list, user_portrait, portrait_edge, country FROM hero_profiles", r =>
        {
            var p = byIndex[r.GetInt32(0)].Profile;
            (p.HeroSkillList, p.PvpSkillList, p.Portrait, p.Edge, p.Country) = (r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4), r.GetString(5));
        });
        Rows("SELECT user_index, skill_id, skill_level FROM hero_skills ORDER BY user_index, skill_id", r => byIndex[r.GetInt32(0)].Profile.Skills[r.GetString(1)] = r.GetInt32(2));
        Rows("SELECT user_index, relic_id, relic_level FROM relics ORDER BY user_index, relic_id", r => byIndex[r.GetInt32(0)].Profile.Relics[r.GetString(1)] = r.GetInt32(2));
        Rows("SELECT user_index, title_id FROM worn_titles", r => byIndex[r.GetInt32(0)].Profile.Title = r.GetInt32(1));
        return accounts;
    }

    /// <summary>The highest character index ever stored; 0 for none.</summary>
    internal int MaxUserIndex() => Convert.ToInt32(Scalar(_connection, null, "SELECT COALESCE(MAX(user_index), 0) FROM heroes"), System.Globalization.CultureInfo.InvariantCulture);

    internal void AddAccount(string loginId)
    {
        using var transaction = _connection.BeginTransaction();
        Execute(_connection, "INSERT INTO accounts (login_id) VALUES ($login)", transaction, ("$login", loginId));
        transaction.Commit();
    }

    /// <summary>Stores a new character with everything it holds, all or nothing.</summary>
    /// <exception cref="PeerNameTakenException">Another character holds the name's key.</exception>
    internal void AddCharacter(string loginId, PeerCharacter c, string? nameKey)
    {
        int step = 0;
        using var transaction = _connection.BeginTransaction();
        void Run(string sql, params (string, object?)[] values)
        {
            BeforeCreateStep?.Invoke(step++);
            Execute(_connection, sql, transaction, values);
        }

        try
        {
            Run(
                "INSERT INTO heroes (user_index, login_id, hero_name, name_key, user_sex, delete_flag, delete_at, level, exp, gold) VALUES ($i, $login, $name, $key, $sex, $flag, $at, $level, $exp, $gold)",
                ("$i", c.UserIndex), ("$login", loginId), ("$name", c.HeroName), ("$key", nameKey), ("$sex", c.UserSex), ("$flag", c.DeleteFlag), ("$at", c.DeleteAt),
                ("$level", c.Hero.Level), ("$exp", c.Hero.Exp), ("$gold", c.Hero.Gold));
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode == 19 && ex.Message.Contains("name_key", StringComparison.Ordinal))
        {
            throw new PeerNameTakenException(ex);
        }

        var h = c.Hero;
        foreach (var item in h.Items)
        {
            var saved = ItemSaved(c.UserIndex, item);
            Run(saved.Sql, saved.Values);
        }

        var sets = EquipSets(c.UserIndex, h.Equip);
        Run(sets.Sql, sets.Values);

        var parties = Parties(c.UserIndex, h.Parties);
        Run(parties.Sql, parties.Values);

        foreach (var companion in h.Companions)
        {
            Run("INSERT INTO companions (user_index, unit_uid, unit_id) VALUES ($i, $uid, $id)", ("$i", c.UserIndex), ("$uid", companion.Uid), ("$id", companion.UnitId));
        }

        for (int p = 0; p < h.Avatars.Count; p++)
        {
            Run(
                "INSERT INTO avatars (user_index, position, avatar_id, magic, shape) VALUES ($i, $p, $id, $magic, $shape)",
                ("$i", c.UserIndex), ("$p", p), ("$id", h.Avatars[p]), ("$magic", h.AvatarMagic.GetValueOrDefault(h.Avatars[p], PeerRows.None)), ("$shape", h.AvatarShapes.GetValueOrDefault(h.Avatars[p], PeerRows.None)));
        }

        var worn = AvatarSets(c.UserIndex, h.AvatarSets);
        Run(worn.Sql, worn.Values);
        foreach (var o in h.AvatarOptions)
        {
            Run("INSERT INTO avatar_options (user_index, option_uid, option_type, options) VALUES ($i, $uid, $type, $options)", ("$i", c.UserIndex), ("$uid", o.Uid), ("$type", o.Type), ("$options", o.Options));
        }

        for (int p = 0; p < h.Zones.Count; p++)
        {
            var z = h.Zones[p];
            Run(
                "INSERT INTO zones (user_index, position, zone_id, user_status, total_clear_count) VALUES ($i, $p, $id, $status, $clears)",
                ("$i", c.UserIndex), ("$p", p), ("$id", z.ZoneId), ("$status", z.UserStatus), ("$clears", z.TotalClearCount));
        }

        for (int p = 0; p < h.Achievements.Count; p++)
        {
            var a = h.Achievements[p];
            Run(
                AchievementInsert,
                ("$i", c.UserIndex), ("$p", p), ("$id", a.Id), ("$type", a.Type), ("$period", a.Period), ("$level", a.Level), ("$value", a.Value), ("$reward", a.RewardLevel), ("$reset", a.ResetAt));
        }

        for (int p = 0; p < h.Titles.Count; p++)
        {
            Run("INSERT INTO titles (user_index, position, title_id) VALUES ($i, $p, $id)", ("$i", c.UserIndex), ("$p", p), ("$id", h.Titles[p]));
        }

        foreach (var (type, value) in h.Goods)
        {
            Run("INSERT INTO goods (user_index, goods_type, value) VALUES ($i, $type, $value)", ("$i", c.UserIndex), ("$type", type), ("$value", value));
        }

        BeforeCreateStep?.Invoke(step);
        transaction.Commit();
    }

    /// <summary>Writes what a zone run changes of a character (level, experience, gold, zones, goods) and the statements given with it, all or nothing.</summary>
    internal void UpdateProgress(int userIndex, PeerHero h, IReadOnlyList<PeerStatement>? also = null)
    {
        using var transaction = _connection.BeginTransaction();
        foreach (var statement in also ?? [])
        {
            Execute(_connection, statement.Sql, transaction, statement.Values);
        }

        Execute(_connection, "UPDATE heroes SET level = $level, exp = $exp, gold = $gold, macro_flag = $macro, kill_count = $kills, play_time = $played, boss_kill_count = $bosses WHERE user_index = $i", transaction, ("$i", userIndex), ("$level", h.Level), ("$exp", h.Exp), ("$gold", h.Gold), ("$macro", h.MacroFlag), ("$kills", h.KillCount), ("$played", h.PlayTime), ("$bosses", h.BossKillCount));
        Execute(_connection, "DELETE FROM zones WHERE user_index = $i", transaction, ("$i", userIndex));
        for (int p = 0; p < h.Zones.Count; p++)
        {
            var z = h.Zones[p];
            Execute(
                _connection,
                "INSERT INTO zones (user_index, position, zone_id, user_status, total_clear_count) VALUES ($i, $p, $id, $status, $clears)",
                transaction,
                ("$i", userIndex), ("$p", p), ("$id", z.ZoneId), ("$status", z.UserStatus), ("$clears", z.TotalClearCount));
        }

        Execute(_connection, "DELETE FROM goods WHERE user_index = $i", transaction, ("$i", userIndex));
        foreach (var (type, value) in h.Goods)
        {
            Execute(_connection, "INSERT INTO goods (user_index, goods_type, value) VALUES ($i, $type, $value)", transaction, ("$i", userIndex), ("$type", type), ("$value", value));
        }

        transaction.Commit();
    }

    /// <summary>Removes a character and every row it holds, all or nothing.</summary>
    internal void RemoveCharacter(int userIndex)
    {
        using var transaction = _connection.BeginTransaction();
        foreach (string table in s_characterTables)
        {
            Execute(_connection, $"DELETE FROM {table} WHERE user_index = $i", transaction, ("$i", userIndex));
        }

        transaction.Commit();
    }

    /// <summary>The ranking rewards every character collected: character, season and kind.</summary>
    internal List<(int UserIndex, string Season, string Kind)> LoadRankingRewards()
    {
        var rows = new List<(int, string, string)>();
        Rows("SELECT user_index, season_index, kind FROM ranking_rewards", r => rows.Add((r.GetInt32(0), r.GetString(1), r.GetString(2))));
        return rows;
    }

    /// <summary>The statement that marks a ranking reward collected.</summary>
    internal static PeerStatement RankingRewardCollected(int userIndex, string season, string kind) =>
        new("INSERT OR IGNORE INTO ranking_rewards (user_index, season_index, kind) VALUES ($i, $season, $kind)", [("$i", userIndex), ("$season", season), ("$kind", kind)]);

    /// <summary>The purchases of limited products: character, product, the end of their week and the count.</summary>
    internal List<(int UserIndex, int Product, long WeekEnd, int Bought)> LoadShopPurchases()
    {
        var rows = new List<(int, int, long, int)>();
        Rows("SELECT user_index, product, week_end, bought FROM shop_purchases", r => rows.Add((r.GetInt32(0), r.GetInt32(1), r.GetInt64(2), r.GetInt32(3))));
        return rows;
    }

    /// <summary>The statement that sets a character's purchases of a limited product in a week.</summary>
    internal static PeerStatement ShopPurchases(int userIndex, int product, long weekEnd, int bought) =>
        new(
            "INSERT INTO shop_purchases (user_index, product, week_end, bought) VALUES ($i, $product, $end, $bought) ON CONFLICT (user_index, product) DO UPDATE SET week_end = $end, bought = $bought",
            [("$i", userIndex), ("$product", product), ("$end", weekEnd), ("$bought", bought)]);

    /// <summary>The rewarded ads' next allowed times: character, kind and Unix second.</summary>
    internal List<(int UserIndex, string Kind, long NextAt)> LoadAdCooldowns()
    {
        var rows = new List<(int, string, long)>();
        Rows("SELECT user_index, kind, next_at FROM shop_ad_cooldowns", r => rows.Add((r.GetInt32(0), r.GetString(1), r.GetInt64(2))));
        return rows;
    }

    /// <summary>The statement that sets when a character may watch an ad of a kind again.</summary>
    internal static PeerStatement AdCooldown(int userIndex, string kind, long nextAt) =>
        new(
            "INSERT INTO shop_ad_cooldowns (user_index, kind, next_at) VALUES ($i, $kind, $next) ON CONFLICT (user_index, kind) DO UPDATE SET next_at = $next",
            [("$i", userIndex), ("$kind", kind), ("$next", nextAt)]);

    /// <summary>The guild shops dealt: character, list, deals and the next free deal.</summary>
    internal List<(int UserIndex, string List, int Deals, long FreeAt)> LoadGuildShops()
    {
        var rows = new List<(int, string, int, long)>();
        Rows("SELECT user_index, list, deals, free_at FROM guild_shops", r => rows.Add((r.GetInt32(0), r.GetString(1), r.GetInt32(2), r.GetInt64(3))));
        return rows;
    }

    /// <summary>The statement that keeps a character's guild shop.</summary>
    internal static PeerStatement GuildShop(int userIndex, string list, int deals, long freeAt) =>
        new(
            "INSERT INTO guild_shops (user_index, list, deals, free_at) VALUES ($i, $list, $deals, $free) ON CONFLICT (user_index) DO UPDATE SET list = $list, deals = $deals, free_at = $free",
            [("$i", userIndex), ("$list", list), ("$deals", deals), ("$free", freeAt)]);

    internal List<(string OrderId, string Sku, string Token, bool Granted)> LoadReceiptOrders()
    {
        var rows = new List<(string, string, string, bool)>();
        Rows("SELECT order_id, sku, token, granted_at IS NOT NULL FROM receipt_orders", r => rows.Add((r.GetString(0), r.GetString(1), r.GetString(2), r.GetBoolean(3))));
        return rows;
    }

    /// <summary>What every character holds of one goods type, together.</summary>
    public long GoodsOfAll(string type)
    {
        long total = 0;
        Rows("SELECT COALESCE(SUM(value), 0) FROM goods WHERE goods_type = '" + type.Replace("'", "''", StringComparison.Ordinal) + "'", r => total = r.GetInt64(0));
        return total;
    }

    /// <summary>How many store orders have had their goods granted.</summary>
    public int GrantedReceiptRows()
    {
        int count = 0;
        Rows("SELECT COUNT(*) FROM receipt_orders WHERE granted_at IS NOT NULL", r => count = r.GetInt32(0));
        return count;
    }

    /// <summary>Keeps a paid order the store announced; an order already kept is left as it is.</summary>
    internal void AddReceiptOrder(string orderId, string sku, string token)
    {
        using var transaction = _connection.BeginTransaction();
        Execute(_connection, "INSERT OR IGNORE INTO receipt_orders (order_id, sku, token) VALUES ($order, $sku, $token)", transaction, ("$order", orderId), ("$sku", sku), ("$token", token));
        transaction.Commit();
    }

    /// <summary>The statement that marks an order granted; it changes nothing when the order was granted already.</summary>
    internal static PeerStatement ReceiptGranted(string orderId, int userIndex, long at) =>
        new("UPDATE receipt_orders SET granted_to = $i, granted_at = $at WHERE order_id = $order AND granted_at IS NULL", [("$order", orderId), ("$i", userIndex), ("$at", at)]);

    /// <summary>The statement that stores a character's hero profile (skill grids, portrait, edge, nation).</summary>
    internal static PeerStatement HeroProfile(int userIndex, PeerHeroProfile p) =>
        new(
            "INSERT INTO hero_profiles (user_index, hero_skill_list, pvp_skill_list, user_portrait, portrait_edge, country) VALUES ($i, $hero, $pvp, $portrait, $edge, $country) "
            + "ON CONFLICT (user_index) DO UPDATE SET hero_skill_list = $hero, pvp_skill_list = $pvp, user_portrait = $portrait, portrait_edge = $edge, country = $country",
            [("$i", userIndex), ("$hero", p.HeroSkillList), ("$pvp", p.PvpSkillList), ("$portrait", p.Portrait), ("$edge", p.Edge), ("$country", p.Country)]);

    /// <summary>The statement that stores one skill a character opened.</summary>
    internal static PeerStatement HeroSkill(int userIndex, string skillId, int level) =>
        new(
            "INSERT INTO hero_skills (user_index, skill_id, skill_level) VALUES ($i, $id, $level) ON CONFLICT (user_index, skill_id) DO UPDATE SET skill_level = $level",
            [("$i", userIndex), ("$id", skillId), ("$level", level)]);

    /// <summary>The statement that stores the title a character wears.</summary>
    internal static PeerStatement WornTitle(int userIndex, int titleId) =>
        new("INSERT INTO worn_titles (user_index, title_id) VALUES ($i, $id) ON CONFLICT (user_index) DO UPDATE SET title_id = $id", [("$i", userIndex), ("$id", titleId)]);

    /// <summary>The statement that stores the level of one relic a character activated.</summary>
    internal static PeerStatement Title(int userIndex, int position, int titleId) =>
        new("INSERT INTO titles (user_index, position, title_id) VALUES ($i, $p, $id)", [("$i", userIndex), ("$p", position), ("$id", titleId)]);

    internal static PeerStatement Relic(int userIndex, string relicId, int level) =>
        new(
            "INSERT INTO relics (user_index, relic_id, relic_level) VALUES ($i, $id, $level) ON CONFLICT (user_index, relic_id) DO UPDATE SET relic_level = $level",
            [("$i", userIndex), ("$id", relicId), ("$level", level)]);

    /// <summary>Every character's tutorial rows, each character's in the order they started.</summary>
    internal Dictionary<int, List<(string Id, int Flag)>> LoadTutorials()
    {
        var byIndex = new Dictionary<int, List<(string, int)>>();
        Rows("SELECT user_index, tutorial_id, flag FROM tutorials ORDER BY user_index, position", r =>
        {
            int index = r.GetInt32(0);
            if (!byIndex.TryGetValue(index, out var rows))
            {
                byIndex[index] = rows = [];
            }

            rows.Add((r.GetString(1), r.GetInt32(2)));
        });
        return byIndex;
    }

    /// <summary>Writes one tutorial row of a character, at its place in the order they started.</summary>
    internal void SetTutorial(int userIndex, string tutorialId, int position, int flag) =>
        Execute(
            _connection,
            "INSERT INTO tutorials (user_index, tutorial_id, position, flag) VALUES ($i, $id, $p, $flag) ON CONFLICT (user_index, tutorial_id) DO UPDATE SET flag = $flag",
            null,
            ("$i", userIndex), ("$id", tutorialId), ("$p", position), ("$flag", flag));

    /// <summary>Writes a character's own row (name, sex, deletion, idle pose, level, experience, gold).</summary>
    /// <exception cref="PeerNameTakenException">Another character holds the name's key.</exception>
    internal void UpdateCharacter(PeerCharacter c, string? nameKey)
    {
        using var transaction = _connection.BeginTransaction();
        try
        {
            Execute(
                _connection,
                "UPDATE heroes SET hero_name = $name, name_key = $key, user_sex = $sex, delete_flag = $flag, delete_at = $at, wait_avatar_pose = $pose, level = $level, exp = $exp, gold = $gold WHERE user_index = $i",
                transaction,
                ("$i", c.UserIndex), ("$name", c.HeroName), ("$key", nameKey), ("$sex", c.UserSex), ("$flag", c.DeleteFlag), ("$at", c.DeleteAt), ("$pose", c.WaitAvatarPose),
                ("$level", c.Hero.Level), ("$exp", c.Hero.Exp), ("$gold", c.Hero.Gold));
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode == 19 && ex.Message.Contains("name_key", StringComparison.Ordinal))
        {
            throw new PeerNameTakenException(ex);
        }

        transaction.Commit();
    }

    /// <summary>Moves every character of one login to another (whose account row is made when missing), all or nothing.</summary>
    internal void MoveCharacters(string fromLogin, string toLogin, bool addTarget)
    {
        using var transaction = _connection.BeginTransaction();
        if (addTarget)
        {
            Execute(_connection, "INSERT INTO accounts (login_id) VALUES ($login)", transaction, ("$login", toLogin));
        }

        Execute(_connection, "UPDATE heroes SET login_id = $to WHERE login_id = $from", transaction, ("$to", toLogin), ("$from", fromLogin));
        transaction.Commit();
    }

    /// <summary>Every guild, in the order of its id.</summary>
    internal List<PeerGuild> LoadGuilds()
    {
        var rows = new List<PeerGuild>();
        Rows(
            "SELECT guild_uid, guild_name, kingdom, join_flag, level, exp, coin, notice, max_members, mark_front, mark_front_color, mark_line, mark_line_color, mark_back, mark_back_color FROM guilds ORDER BY guild_uid",
            r => rows.Add(new PeerGuild
            {
                Uid = r.GetInt32(0),
                Name = r.GetString(1),
                Kingdom = r.GetString(2),
                JoinFlag = r.GetInt32(3),
                Level = r.GetInt32(4),
                Exp = r.GetInt32(5),
                Coin = r.GetInt64(6),
                Notice = r.GetString(7),
                MaxMembers = r.GetInt32(8),
                Emblem = [r.GetInt32(9), r.GetInt32(10), r.GetInt32(11), r.GetInt32(12), r.GetInt32(13), r.GetInt32(14)],
            }));
        return rows;
    }

    /// <summary>Every guild member, by character index (generated members, negative, first).</summary>
    internal List<PeerGuildMember> LoadGuildMembers()
    {
        var rows = new List<PeerGuildMember>();
        Rows("SELECT user_index, guild_uid, hero_name, user_level, grade, regdate FROM guild_members ORDER BY rowid", r => rows.Add(new PeerGuildMember(r.GetInt32(0), r.GetInt32(1), r.GetString(2), r.GetInt32(3), r.GetInt32(4), r.GetString(5))));
        return rows;
    }

    internal List<(int UserIndex, int GuildUid)> LoadGuildRequests()
    {
        var rows = new List<(int, int)>();
        Rows("SELECT user_index, guild_uid FROM guild_requests", r => rows.Add((r.GetInt32(0), r.GetInt32(1))));
        return rows;
    }

    /// <summary>Writes statements in one transaction: all or nothing.</summary>
    internal void Write(IReadOnlyList<PeerStatement> statements)
    {
        using var transaction = _connection.BeginTransaction();
        foreach (var statement in statements)
        {
            Execute(_connection, statement.Sql, transaction, statement.Values);
        }

        transaction.Commit();
    }

    /// <summary>The statement that writes a guild's row, new or changed.</summary>
    internal static PeerStatement GuildRow(PeerGuild g) =>
        new(
            """
            INSERT INTO guilds (guild_uid, guild_name, name_key, kingdom, join_flag, level, exp, coin, notice, max_members, mark_front, mark_front_color, mark_line, mark_line_color, mark_back, mark_back_color)
            VALUES ($uid, $name, $key, $kingdom, $flag, $level, $exp, $coin, $notice, $max, $f, $fc, $l, $lc, $b, $bc)
            ON CONFLICT (guild_uid) DO UPDATE SET guild_name = $name, name_key = $key, join_flag = $flag, level = $level, exp = $exp, coin = $coin, notice = $notice, max_members = $max,
                mark_front = $f, mark_front_color = $fc, mark_line = $l, mark_line_color = $lc, mark_back = $b, mark_back_color = $bc
            """,
            [("$uid", g.Uid), ("$name", g.Name), ("$key", PeerGuilds.NameKey(g.Name)), ("$kingdom", g.Kingdom), ("$flag", g.JoinFlag), ("$level", g.Level), ("$exp", g.Exp), ("$coin", g.Coin), ("$notice", g.Notice), ("$max", g.MaxMembers),
                ("$f", g.Emblem[0]), ("$fc", g.Emblem[1]), ("$l", g.Emblem[2]), ("$lc", g.Emblem[3]), ("$b", g.Emblem[4]), ("$bc", g.Emblem[5])]);

    internal static PeerStatement GuildMemberRow(PeerGuildMember m) =>
        new("INSERT OR REPLACE INTO guild_members (user_index, guild_uid, hero_name, user_level, grade, regdate) VALUES ($i, $uid, $name, $level, $grade, $date)", [("$i", m.UserIndex), ("$uid", m.GuildUid), ("$name", m.HeroName), ("$level", m.Level), ("$grade", m.Grade), ("$date", m.Regdate)]);

    internal static PeerStatement GuildMemberRemoved(int userIndex) => new("DELETE FROM guild_members WHERE user_index = $i", [("$i", userIndex)]);

    internal static PeerStatement GuildRequestRow(int userIndex, int guildUid) =>
        new("INSERT OR REPLACE INTO guild_requests (user_index, guild_uid) VALUES ($i, $uid)", [("$i", userIndex), ("$uid", guildUid)]);

    internal static PeerStatement GuildRequestRemoved(int userIndex) => new("DELETE FROM guild_requests WHERE user_index = $i", [("$i", userIndex)]);

    /// <summary>The statements that remove a guild with its members and the requests waiting for it.</summary>
    internal static PeerStatement[] GuildRemoved(int guildUid) =>
    [
        new("DELETE FROM guild_requests WHERE guild_uid = $uid", [("$uid", guildUid)]),
        new("DELETE FROM guild_history WHERE guild_uid = $uid", [("$uid", guildUid)]),
        new("DELETE FROM guild_members WHERE guild_uid = $uid", [("$uid", guildUid)]),
        new("DELETE FROM guilds WHERE guild_uid = $uid", [("$uid", guildUid)]),
        new("DELETE FROM guild_chat WHERE guild_uid = $uid", [("$uid", guildUid)]),
    ];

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
            throw new PeerStoreException($"the database {Path} is damaged: {ex.Message}", ex) { Damaged = true };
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

/// <summary>One more statement written in the transaction of a change.</summary>
internal sealed record PeerStatement(string Sql, (string Name, object? Value)[] Values);

/// <summary>The peer's database cannot be used; the message names the file and why.</summary>
public sealed class PeerStoreException : Exception
{
    public PeerStoreException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }

    /// <summary>Whether the file itself is damaged (not a database, broken pages or rows), so it may be set aside; false when it is only held, too new or out of reach.</summary>
    public bool Damaged { get; init; }
}

/// <summary>The database refused a name another character holds.</summary>
internal sealed class PeerNameTakenException : Exception
{
    public PeerNameTakenException(Exception inner)
        : base("The name is taken.", inner)
    {
    }
}
