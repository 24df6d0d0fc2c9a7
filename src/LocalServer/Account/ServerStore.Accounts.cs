/*
 * Loads accounts and their characters from SQLite into memory, and turns later changes into SQL
 * statements handed to Apply. LoadAll reads accounts, then heroes, then the tables that hang off a
 * character, and joins them through two maps, login to character list and user index to hero, so
 * the parent queries have to run first. Writers such as AddCharacter and UpdateCharacter gather
 * their statements into one Apply call. The static builders only return a statement, so a caller
 * can put it in the same batch as other changes. Columns are read by ordinal, which ties each
 * SELECT list to the code beside it.
 */
using Microsoft.Data.Sqlite;
using LocalServer.Account;
using LocalServer.Companions;
using LocalServer.Equipment;
using LocalServer.Events;
using LocalServer.Zones;

namespace LocalServer.Store;

// Accounts, their characters and what a character is made of (items, companions, avatars, zones, goods, profile, titles and relics).
public sealed partial class ServerStore
{
    // Every table that holds rows of a character, its own row last.
    private static readonly string[] s_characterTables = ["items", "companions", "avatars", "zones", "achievements", "titles", "goods", "tutorials", "ranking_rewards", "shop_purchases", "hero_profiles", "hero_skills", "mail", "mail_welcome", "attendance", "coupons_used", "shop_ad_cooldowns", "guild_shops", "relics", "worn_titles", "equip_sets", "month_passes", "offers", "pvp_standings", "companion_parties", "avatar_sets", "avatar_options", "box_inventories", "boxes", "event_states", "collections", "auto_locks", "random_box_frees", "alchemy", "vehicles", "zone_rankings", "user_aircraft", "vip_gifts", "zone_season_results", "heroes"];

    /// <summary>Every account with its characters, characters in index order.</summary>
    internal List<(string LoginId, List<ServerCharacter> Characters)> LoadAll()
    {
        // The returned list keeps the accounts in rowid order, while the dictionary below serves
        // only to find an account's character list by login.
        var accounts = new List<(string, List<ServerCharacter>)>();
        // Ordinal comparison keeps logins that differ only in case as separate accounts.
        var byLogin = new Dictionary<string, List<ServerCharacter>>(StringComparer.Ordinal);
        // Has to run before the heroes query, which looks its login up in the map filled here. An
        // account without characters stays in the result with an empty list.
        Rows("SELECT login_id FROM accounts ORDER BY rowid", reader =>
        {
            var list = new List<ServerCharacter>();
            byLogin[reader.GetString(0)] = list;
            // The same list instance goes into both collections, so a character added later
            // through byLogin also shows up in the returned accounts.
            accounts.Add((reader.GetString(0), list));
        });

        // Lets the queries below attach their rows to the right hero. Most of them use the
        // indexer, so a row whose user_index has no hero throws KeyNotFoundException and ends the
        // whole load.
        var byIndex = new Dictionary<int, ServerHero>();
        // Ordinals follow this column list: 0 to 5 and 11 belong to the character, 6 to 10, 12 and
        // 13 to its hero. A column inserted in the middle shifts the numbers after it, so add new
        // ones at the end. The ORDER BY gives each account its characters in index order.
        Rows("SELECT user_index, login_id, hero_name, user_sex, delete_flag, delete_at, level, exp, gold, macro_flag, kill_count, wait_avatar_pose, play_time, boss_kill_count FROM heroes ORDER BY user_index", reader =>
        {
            // Starts from an empty hero whose parts the later queries add to or replace; where a
            // table has no row for the character, the value from Empty() stays, except for parties
            // and avatar sets, which get their own fallback.
            var hero = ServerHero.Empty();
            hero.Level = reader.GetInt32(6);
            hero.Exp = reader.GetInt64(7);
            hero.Gold = reader.GetInt64(8);
            hero.MacroFlag = reader.GetInt32(9);
            hero.KillCount = reader.GetInt64(10);
            hero.PlayTime = reader.GetInt64(12);
            hero.BossKillCount = reader.GetInt64(13);
            // The character holds the very hero object that byIndex holds, so items, zones and the
            // rest reach it although they are read after it was added to its account.
            var character = new ServerCharacter
            {
                UserIndex = reader.GetInt32(0),
                HeroName = reader.GetString(2),
                UserSex = reader.GetString(3),
                DeleteFlag = reader.GetInt32(4),
                DeleteAt = reader.GetInt64(5),
                WaitAvatarPose = reader.GetString(11),
                Hero = hero,
            };
            // Throws when the hero's login has no account row, which is why MoveCharacters can
            // insert the target account in the same batch as the move.
            byLogin[reader.GetString(1)].Add(character);
            byIndex[character.UserIndex] = hero;
        });

        Rows(
            "SELECT user_index, item_uid, item_id, item_grade, item_level, init_value, lock_flag, rarity, rarity_exp, fail_count, default_options, unique_options, sockets, reforge_target, reforge_count, wait_reforge, item_state FROM items ORDER BY user_index, item_uid",
            r => byIndex[r.GetInt32(0)].Items.Add(new ServerItem(r.GetInt64(1), r.GetString(2))
            {
                Grade = r.GetInt32(3), Level = r.GetInt32(4), InitValue = r.GetInt32(5), Lock = r.GetInt32(6), Rarity = r.GetInt32(7), RarityExp = r.GetInt64(8), FailCount = r.GetInt32(9),
                DefaultOptions = r.GetString(10), UniqueOptions = r.GetString(11), Sockets = r.GetString(12), ReforgeTarget = r.GetInt32(13), ReforgeCount = r.GetInt32(14), WaitReforge = r.GetString(15), State = r.GetInt32(16),
            }));
        // The five page columns sit at ordinals 3 to 7, read by a range that starts at 3 and runs
        // for PageCount, and pvp is fixed at 8. Changing the page count therefore means changing
        // the column list and that last ordinal too.
        Rows("SELECT user_index, current_page, open_slots, page_1, page_2, page_3, page_4, page_5, pvp FROM equip_sets", r => byIndex[r.GetInt32(0)].Equip = new ServerEquipSets
        {
            CurrentPage = r.GetInt32(1),
            OpenSlots = r.GetInt32(2),
            Pages = [.. Enumerable.Range(3, ServerEquipSets.PageCount).Select(i => ServerEquipSets.Parse(r.GetString(i)))],
            Pvp = ServerEquipSets.Parse(r.GetString(8)),
        });
        // Must come before the party fallback further down, which builds the starting parties from
        // the companions read here.
        Rows(
            "SELECT user_index, unit_uid, unit_id, unit_rank, lock_flag, attack, attack_delay, defense, health, reforge_count, wait_reforge FROM companions ORDER BY user_index, unit_uid",
            r => byIndex[r.GetInt32(0)].Companions.Add(new ServerCompanion(r.GetInt64(1), r.GetString(2))
            {
                Rank = r.GetInt32(3), Lock = r.GetInt32(4), Attack = r.GetInt32(5), AttackDelay = r.GetInt32(6), Defense = r.GetInt32(7), Health = r.GetInt32(8), ReforgeCount = r.GetInt32(9), WaitReforge = r.GetString(10),
            }));
        // Remembers which characters have a stored party row, so that only the others get the
        // fallback.
        var withParties = new HashSet<int>();
        Rows("SELECT user_index, current_page, open_slots, page_1, page_2, page_3, page_4, page_5, pvp FROM companion_parties", r =>
        {
            withParties.Add(r.GetInt32(0));
            byIndex[r.GetInt32(0)].Parties = new ServerParties
            {
                CurrentPage = r.GetInt32(1),
                OpenSlots = r.GetInt32(2),
                Pages = [.. Enumerable.Range(3, ServerParties.PageCount).Select(i => ServerParties.Parse(r.GetString(i)))],
                Pvp = ServerParties.Parse(r.GetString(8)),
            };
        });
        // A character without a companion_parties row gets starting parties made from its loaded
        // companions. This happens in memory only; nothing is written back here.
        foreach (var (index, hero) in byIndex.Where(h => !withParties.Contains(h.Key)))
        {
            hero.Parties = ServerParties.Starting(hero.Companions);
        }

        // Both loaders receive the hero map, so they have to come after the heroes query that
        // fills it.
        LoadBoxes(byIndex);
        LoadVehicles(byIndex);
        // Unlike the neighbouring queries, this one skips a row whose character is not in the map
        // instead of throwing.
        Rows("SELECT user_index, reset_field, next_reset FROM random_box_frees", r =>
        {
            if (byIndex.TryGetValue(r.GetInt32(0), out var hero))
            {
                hero.FreeBoxResets[r.GetString(1)] = r.GetInt64(2);
            }
        });

        // Sorting by position restores the list order, because AddCharacter stores each avatar's
        // index in the list as its position.
        Rows("SELECT user_index, avatar_id, magic, shape FROM avatars ORDER BY user_index, position", r =>
        {
            var hero = byIndex[r.GetInt32(0)];
            hero.Avatars.Add(r.GetString(1));
            // The "~" marker stands for no value and is kept out of the dictionary. AddCharacter
            // and the avatar rows turn a missing key back into "~", so the marker survives a round
            // trip without being held as real data.
            if (r.GetString(2) != ServerRows.None)
            {
                hero.AvatarMagic[r.GetString(1)] = r.GetString(2);
            }

            if (r.GetString(3) != ServerRows.None)
            {
                hero.AvatarShapes[r.GetString(1)] = r.GetString(3);
            }
        });
        var withAvatarSets = new HashSet<int>();
        // This table has no current_page or open_slots, so the pages start at ordinal 1 and pvp is
        // at 6. The page count is that of the equipment sets, since the equipment's current page
        // also picks the avatar page.
        Rows("SELECT user_index, page_1, page_2, page_3, page_4, page_5, pvp FROM avatar_sets", r =>
        {
            withAvatarSets.Add(r.GetInt32(0));
            byIndex[r.GetInt32(0)].AvatarSets = new ServerAvatarSets
            {
                Pages = [.. Enumerable.Range(1, ServerEquipSets.PageCount).Select(i => ServerAvatarSets.Parse(r.GetString(i)))],
                Pvp = ServerAvatarSets.Parse(r.GetString(6)),
            };
        });
        // Needs the avatars loaded above, as the starting sets are derived from them for
        // characters without a stored row.
        foreach (var (index, hero) in byIndex.Where(h => !withAvatarSets.Contains(h.Key)))
        {
            hero.AvatarSets = ServerHero.StartingAvatarSets(hero.Avatars);
        }

        Rows("SELECT user_index, option_uid, option_type, options FROM avatar_options ORDER BY user_index, option_uid", r => byIndex[r.GetInt32(0)].AvatarOptions.Add(new ServerAvatarOption(r.GetInt64(1), r.GetInt32(2), r.GetString(3))));
        // Position is the index in the zone list. Progress deletes a character's zones and inserts
        // them again with fresh indexes, so the order in memory is the order read back here.
        Rows("SELECT user_index, zone_id, user_status, total_clear_count FROM zones ORDER BY user_index, position", r => byIndex[r.GetInt32(0)].Zones.Add(new ServerZone(r.GetString(1), r.GetInt32(2), r.GetInt32(3))));
        Rows(
            "SELECT user_index, achievement_id, type, period, level, value, reward_level, reset_at FROM achievements ORDER BY user_index, position",
            r => byIndex[r.GetInt32(0)].Achievements.Add(new ServerAchievement(r.GetString(1), r.GetString(2), r.GetString(3), r.GetInt32(4), r.GetInt64(5), r.GetInt64(6), r.GetInt64(7))));
        // Titles come back in the order earned, which relies on the Title statement being given
        // the right position for each new one.
        Rows("SELECT user_index, title_id FROM titles ORDER BY user_index, position", r => byIndex[r.GetInt32(0)].Titles.Add(r.GetInt32(1)));
        Rows("SELECT user_index, goods_type, value FROM goods ORDER BY user_index, goods_type", r => byIndex[r.GetInt32(0)].Goods[r.GetString(1)] = r.GetInt64(2));
        // Fills the existing profile object in place instead of replacing it, so a character
        // without a row keeps the profile it got from Empty(). Skills, relics and the worn title
        // live in tables of their own and are added by the queries after this one.
        Rows("SELECT user_index, hero_skill_list, pvp_skill_list, user_portrait, portrait_edge, country FROM hero_profiles", r =>
        {
            var p = byIndex[r.GetInt32(0)].Profile;
            (p.HeroSkillList, p.PvpSkillList, p.Portrait, p.Edge, p.Country) = (r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4), r.GetString(5));
        });
        Rows("SELECT user_index, skill_id, skill_level FROM hero_skills ORDER BY user_index, skill_id", r => byIndex[r.GetInt32(0)].Profile.Skills[r.GetString(1)] = r.GetInt32(2));
        Rows("SELECT user_index, relic_id, relic_level FROM relics ORDER BY user_index, relic_id", r => byIndex[r.GetInt32(0)].Profile.Relics[r.GetString(1)] = r.GetInt32(2));
        // The worn title is a single value per character, separate from the list of earned titles
        // above.
        Rows("SELECT user_index, title_id FROM worn_titles", r => byIndex[r.GetInt32(0)].Profile.Title = r.GetInt32(1));
        return accounts;
    }

    /// <summary>The highest character index ever stored; 0 for none.</summary>
    internal int MaxUserIndex() => Convert.ToInt32(Scalar(_connection, null, "SELECT COALESCE(MAX(user_index), 0) FROM heroes"), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// LoadAll needs an account row for the login of each stored hero, so this has to be done
    /// before the login's first character is added.
    /// </summary>
    internal void AddAccount(string loginId) => Apply([new("INSERT INTO accounts (login_id) VALUES ($login)", [("$login", loginId)])]);

    /// <summary>Stores a new character with everything it holds, all or nothing.</summary>
    /// <exception cref="ServerNameTakenException">Another character holds the name's key.</exception>
    internal void AddCharacter(string loginId, ServerCharacter c, string? nameKey)
    {
        var h = c.Hero;
        // The hero's own row leads the list and the rows that refer to it follow, the reverse of
        // s_characterTables, where heroes is last for deletion. Columns not named in the INSERT,
        // such as wait_avatar_pose and kill_count, take the table's defaults; UpdateCharacter and
        // Progress write them later.
        var statements = new List<ServerStatement>
        {
            new(
                "INSERT INTO heroes (user_index, login_id, hero_name, name_key, user_sex, delete_flag, delete_at, level, exp, gold) VALUES ($i, $login, $name, $key, $sex, $flag, $at, $level, $exp, $gold)",
                [("$i", c.UserIndex), ("$login", loginId), ("$name", c.HeroName), ("$key", nameKey), ("$sex", c.UserSex), ("$flag", c.DeleteFlag), ("$at", c.DeleteAt),
                    ("$level", h.Level), ("$exp", h.Exp), ("$gold", h.Gold)]),
        };
        statements.AddRange(h.Items.Select(item => ItemSaved(c.UserIndex, item)));
        statements.Add(EquipSets(c.UserIndex, h.Equip));
        // With this row stored, the next LoadAll reads the parties as they are here and does not
        // derive starting ones.
        statements.Add(Parties(c.UserIndex, h.Parties));
        // Only the uid and unit id are written; rank, lock and the stat columns take the table's
        // defaults.
        statements.AddRange(h.Companions.Select(companion => new ServerStatement("INSERT INTO companions (user_index, unit_uid, unit_id) VALUES ($i, $uid, $id)", [("$i", c.UserIndex), ("$uid", companion.Uid), ("$id", companion.UnitId)])));
        // The Select index becomes the position, so the first avatar gets 0 and the second 1. An
        // avatar without magic or shape is stored with the "~" marker that LoadAll filters out
        // again.
        statements.AddRange(h.Avatars.Select((id, p) => new ServerStatement(
            "INSERT INTO avatars (user_index, position, avatar_id, magic, shape) VALUES ($i, $p, $id, $magic, $shape)",
            [("$i", c.UserIndex), ("$p", p), ("$id", id), ("$magic", h.AvatarMagic.GetValueOrDefault(id, ServerRows.None)), ("$shape", h.AvatarShapes.GetValueOrDefault(id, ServerRows.None))])));
        // As with the parties, a stored row keeps LoadAll from falling back to the starting avatar
        // sets.
        statements.Add(AvatarSets(c.UserIndex, h.AvatarSets));
        statements.AddRange(h.AvatarOptions.Select(o => new ServerStatement("INSERT INTO avatar_options (user_index, option_uid, option_type, options) VALUES ($i, $uid, $type, $options)", [("$i", c.UserIndex), ("$uid", o.Uid), ("$type", o.Type), ("$options", o.Options)])));
        // Uses the same row builder as Progress, but without its DELETE first, as a new character
        // has no zone rows to replace.
        statements.AddRange(ZoneRows(c.UserIndex, h));
        statements.AddRange(h.Achievements.Select((a, p) => new ServerStatement(
            AchievementInsert,
            [("$i", c.UserIndex), ("$p", p), ("$id", a.Id), ("$type", a.Type), ("$period", a.Period), ("$level", a.Level), ("$value", a.Value), ("$reward", a.RewardLevel), ("$reset", a.ResetAt)])));
        statements.AddRange(h.Titles.Select((id, p) => Title(c.UserIndex, p, id)));
        // One row per entry of the goods dictionary. Gold is not among these rows' special cases:
        // the Gold property is stored in the hero row above.
        statements.AddRange(GoodsRows(c.UserIndex, h));
        // The list goes over in a single call because creation must succeed or fail as a whole;
        // split into several calls, a failure midway could leave a hero without its items or sets.
        Apply(statements, BeforeCreateStep);
    }

    /// <summary>Removes a character and every row it holds, all or nothing.</summary>
    internal void RemoveCharacter(int userIndex) =>
        Apply([.. s_characterTables.Select(table => new ServerStatement($"DELETE FROM {table} WHERE user_index = $i", [("$i", userIndex)]))]);

    /// <summary>Writes a character's own row (name, sex, deletion, idle pose, level, experience, gold).</summary>
    /// <exception cref="ServerNameTakenException">Another character holds the name's key.</exception>
    internal void UpdateCharacter(ServerCharacter c, string? nameKey, IReadOnlyList<ServerStatement>? also = null) =>
        Apply([
            new(
                "UPDATE heroes SET hero_name = $name, name_key = $key, user_sex = $sex, delete_flag = $flag, delete_at = $at, wait_avatar_pose = $pose, level = $level, exp = $exp, gold = $gold WHERE user_index = $i",
                [("$i", c.UserIndex), ("$name", c.HeroName), ("$key", nameKey), ("$sex", c.UserSex), ("$flag", c.DeleteFlag), ("$at", c.DeleteAt), ("$pose", c.WaitAvatarPose),
                    ("$level", c.Hero.Level), ("$exp", c.Hero.Exp), ("$gold", c.Hero.Gold)]),
            .. also ?? [],
        ]);

    /// <summary>Moves every character of one login to another (whose account row is made when missing), all or nothing.</summary>
    internal void MoveCharacters(string fromLogin, string toLogin, bool addTarget) =>
        Apply([
            .. addTarget ? [new ServerStatement("INSERT INTO accounts (login_id) VALUES ($login)", [("$login", toLogin)])] : Array.Empty<ServerStatement>(),
            new("UPDATE heroes SET login_id = $to WHERE login_id = $from", [("$to", toLogin), ("$from", fromLogin)]),
        ]);

    /// <summary>The statement that stores a character's hero profile (skill grids, portrait, edge, nation).</summary>
    internal static ServerStatement HeroProfile(int userIndex, ServerHeroProfile p) =>
        new(
            "INSERT INTO hero_profiles (user_index, hero_skill_list, pvp_skill_list, user_portrait, portrait_edge, country) VALUES ($i, $hero, $pvp, $portrait, $edge, $country) "
            + "ON CONFLICT (user_index) DO UPDATE SET hero_skill_list = $hero, pvp_skill_list = $pvp, user_portrait = $portrait, portrait_edge = $edge, country = $country",
            [("$i", userIndex), ("$hero", p.HeroSkillList), ("$pvp", p.PvpSkillList), ("$portrait", p.Portrait), ("$edge", p.Edge), ("$country", p.Country)]);

    /// <summary>The statement that stores one skill a character opened.</summary>
    internal static ServerStatement HeroSkill(int userIndex, string skillId, int level) =>
        new(
            "INSERT INTO hero_skills (user_index, skill_id, skill_level) VALUES ($i, $id, $level) ON CONFLICT (user_index, skill_id) DO UPDATE SET skill_level = $level",
            [("$i", userIndex), ("$id", skillId), ("$level", level)]);

    /// <summary>The statement that stores the title a character wears.</summary>
    internal static ServerStatement WornTitle(int userIndex, int titleId) =>
        new("INSERT INTO worn_titles (user_index, title_id) VALUES ($i, $id) ON CONFLICT (user_index) DO UPDATE SET title_id = $id", [("$i", userIndex), ("$id", titleId)]);

    /// <summary>The statement that stores one title a character earned, at its place in the order earned.</summary>
    internal static ServerStatement Title(int userIndex, int position, int titleId) =>
        new("INSERT INTO titles (user_index, position, title_id) VALUES ($i, $p, $id)", [("$i", userIndex), ("$p", position), ("$id", titleId)]);

    /// <summary>The statement that stores the level of one relic a character activated.</summary>
    internal static ServerStatement Relic(int userIndex, string relicId, int level) =>
        new(
            "INSERT INTO relics (user_index, relic_id, relic_level) VALUES ($i, $id, $level) ON CONFLICT (user_index, relic_id) DO UPDATE SET relic_level = $level",
            [("$i", userIndex), ("$id", relicId), ("$level", level)]);
}
