namespace LocalServer.Store;

// The schema: each migration takes the file one version on.
public sealed partial class ServerStore
{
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
}
