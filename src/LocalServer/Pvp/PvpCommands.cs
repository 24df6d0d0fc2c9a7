using System.Globalization;
using System.Text.Json.Nodes;
using Game.Data;
using LocalServer.Account;
using LocalServer.Companions;
using LocalServer.Equipment;
using LocalServer.Events;
using LocalServer.Hosting;
using LocalServer.Store;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.Pvp;

namespace LocalServer.Pvp;

/// <summary>
/// The player's PVP standing and fights. Every character starts the season at the tier table's
/// starting score with the free tickets of tuning row 122, one more coming back every row 125
/// seconds. A start spends a ticket (refused without one) and sends both stored parties: the
/// character's own PVP set and the opponent whose score is nearest among the other characters and a
/// seeded ladder of generated players. The finish of a started fight moves the score (+20 a win, -10
/// a loss, never below 0), pays honour coins, and the first arrival at a better tier pays that tier's
/// reward. Tickets are also bought with the goods and price of tuning rows 123 and 124, up to the
/// ticket goods' cap. The season ends at the next Monday midnight (UTC), or where
/// <see cref="ServerState.PvpSeasonEnd"/> puts it; a standing of a season that has ended has its
/// season reward due.
/// </summary>
public sealed partial class PvpCommands : ICommandSet
{
    /// <summary>The starting score when the tier table gives none.</summary>
    public const int DefaultScore = 1000;

    public const int WinPoints = 20, LossPoints = 10;
    public const int HonourForWin = 10, HonourForLoss = 3;
    public const string HonourGoods = "honorcoin";
    public const string PortraitReward = "portrate";
    public const int MaxTicketRow = 122, TicketPeriodRow = 125;
    public const int DefaultMaxTickets = 5;

    /// <summary>The ladder of generated players: its size and the seed of its draws.</summary>
    public const int LadderSize = 60, LadderSeed = 8101;

    public const int PriceTypeRow = 123, PriceRow = 124;
    public const string TicketGoods = "pvp_ticket";
    public const long SeasonSeconds = 7L * 24 * 3600;

    public void Register(CommandTable commands, ServerState state)
    {
        state.PvpStandings = state.Store.LoadPvpStandings();
        commands.AddForCharacter(state, "BHPvp/GetPvpData", 3201, c => PvpData(state, c));
        commands.Add(new ServerCommand("BHPvp/SeasonReward", 3209, RequiresSession: true, request => SeasonReward(state, request)));
        commands.Add(new ServerCommand("BHPvp/BuyPvpTicket", 3208, RequiresSession: true, request => BuyTickets(state, request)));
        commands.Add(new ServerCommand("BHPvp/StartPvp", 3207, RequiresSession: true, request => Start(state, request)));
        commands.Add(new ServerCommand("BHPvp/FinishPvp", 3203, RequiresSession: true, request => Finish(state, request)));
    }

    /// <summary>The character's standing, dated to the running season and with the tickets come back since.</summary>
    private static ServerPvpStanding Standing(ServerState state, ServerCharacter c) =>
        Refill(state, state.PvpStandings.TryGetValue(c.UserIndex, out var s) ? Dated(state, s) : Fresh(state));

    private static void Save(ServerState state, ServerCharacter c, ServerPvpStanding s)
    {
        state.Store.Apply([ServerStore.PvpStandingSet(c.UserIndex, s)]);
        state.PvpStandings[c.UserIndex] = s;
    }

    private static ServerReply BuyTickets(ServerState state, ServerRequest request)
    {
        var standings = state.PvpStandings;
        var c = MailCommands.Character(state, request);
        var s = Standing(state, c);
        int count = request.GetInt("ticket_count");
        var gd = state.Tables.Data;
        string priceType = gd?.GetGlobalDB(PriceTypeRow) ?? string.Empty;
        long price = (long)(gd?.GetGlobalInt(PriceRow, 0) ?? 0) * count;
        if (count < 1 || string.IsNullOrEmpty(priceType))
        {
            throw Refuse(BadTicketCount, request, $"{count} tickets cannot be bought");
        }

        if (s.Tickets + (long)count > (gd?.GetMaxMoney(TicketGoods) ?? 0))
        {
            throw Refuse(TicketCapReached, request, $"{count} more tickets go over the cap");
        }

        if (c.Hero.GoodsOf(priceType) < price)
        {
            throw Refuse(LackTicketPrice, request, $"{price} {priceType} are not held");
        }

        s = s with { Tickets = s.Tickets + count };
        var bought = s;
        state.Accounts.UpdateProgress(c, h => h.AddGoods(priceType, -price), [ServerStore.PvpStandingSet(c.UserIndex, bought)]);
        standings[c.UserIndex] = bought;
        var goods = ServerRows.Goods(c, [string.Create(CultureInfo.InvariantCulture, $"{TicketGoods}:~:{count}")], [string.Create(CultureInfo.InvariantCulture, $"{priceType}:~:{price}")]);
        goods["tbl_user"] = User(c, bought);
        return new ServerReply(new JsonObject { ["goods_data"] = goods });
    }

    private static ServerReply Start(ServerState state, ServerRequest request)
    {
        var standings = state.PvpStandings;
        var c = MailCommands.Character(state, request);
        var s = Standing(state, c);
        if (s.Tickets < 1)
        {
            throw Refuse(NoTicket, request, "no PVP ticket left");
        }

        int max = MaxTickets(state);
        var (opponentId, opponent) = Match(state, c, s.Score, standings);
        long now = state.Now().ToUnixTimeSeconds();
        s = s with { Tickets = s.Tickets - 1, TicketTime = s.Tickets >= max ? now : s.TicketTime, Opponent = opponentId };
        Save(state, c, s);
        return new ServerReply(new JsonObject
        {
            ["tbl_user"] = User(c, s),
            ["tbl_pvp_ranking_list"] = new JsonArray(Ranking(state, c, s, standings)),
            ["my_pvp_total_data"] = OwnParty(state, c, s, standings),
            ["match_user_data"] = opponent,
        });
    }

    private static ServerReply Finish(ServerState state, ServerRequest request)
    {
        var standings = state.PvpStandings;
        var c = MailCommands.Character(state, request);
        var s = Standing(state, c);
        if (s.Opponent == 0)
        {
            throw Refuse(NotStarted, request, "no PVP fight was started");
        }

        bool win = request.GetInt("win_flag") == 1;
        int score = win ? s.Score + WinPoints : Math.Max(s.Score - LossPoints, 0);
        var added = new List<string>();
        int tier = TierOf(state, score)?.tier_id ?? s.BestTier;
        var rewards = s.TierRewards.Split('/', StringSplitOptions.RemoveEmptyEntries).ToList();
        bool reached = tier > 0 && tier < s.BestTier && !rewards.Contains(tier.ToString(CultureInfo.InvariantCulture));
        var tierRow = reached ? state.Tables.Data?.dicPvpTierDB.Values.FirstOrDefault(t => t.tier_id == tier) : null;
        var counted = AchievementCommands.CountPvpFight(state, c, win, out var achievements);
        if (reached)
        {
            rewards.Add(tier.ToString(CultureInfo.InvariantCulture));
        }

        s = s with
        {
            Score = score,
            Wins = s.Wins + (win ? 1 : 0),
            Losses = s.Losses + (win ? 0 : 1),
            BestTier = s.BestTier == 0 ? tier : Math.Min(s.BestTier, tier),
            TierRewards = string.Join("/", rewards),
            Opponent = 0,
        };

        // The standing that closes the fight goes with its pay: a restart finds the fight either
        // unpaid and open or paid and closed, never paid and open.
        state.Accounts.UpdateProgress(c, h =>
        {
            Gain(h, HonourGoods, win ? HonourForWin : HonourForLoss, added);
            for (int i = 0; tierRow is not null && i < tierRow.tier_reward_type.Length; i++)
            {
                // A portrait is shown as a reward but is not a goods counter; the peer keeps no portrait grants.
                if (!GameData.IsStringNullOrEmptyOrTableNone(tierRow.tier_reward_type[i]) && tierRow.tier_reward_type[i] != PortraitReward)
                {
                    Gain(h, tierRow.tier_reward_type[i], tierRow.tier_reward_value[i], added);
                }
            }
        }, [.. counted, ServerStore.PvpStandingSet(c.UserIndex, s)]);
        AchievementCommands.Keep(c, achievements);
        standings[c.UserIndex] = s;
        var goods = ServerRows.Goods(c, added, []);
        goods["tbl_user"] = User(c, s);
        return new ServerReply(new JsonObject
        {
            ["tbl_pvp_ranking_list"] = new JsonArray(Ranking(state, c, s, standings)),
            ["goods_data"] = goods,
            ["tier_reward_flag"] = reached ? 1 : 0,
            ["season_end_timestamp"] = SeasonEnd(state),
            ["tbl_user_achievement_list"] = AchievementCommands.Rows(state, c),
        });
    }

    private static JsonObject PvpData(ServerState state, ServerCharacter c)
    {
        var standings = state.PvpStandings;
        var s = Standing(state, c);
        return new JsonObject
        {
            ["tbl_pvp_ranking_list"] = new JsonArray(Ranking(state, c, s, standings)),
            ["goods_data"] = new JsonObject { ["tbl_user"] = User(c, s) },
            ["season_end_timestamp"] = SeasonEnd(state),
            ["tier_reward_flag"] = 0,
            ["season_reward_flag"] = s.SeasonEnd <= state.Now().ToUnixTimeSeconds() ? 1 : 0,
        };
    }

    private static void Gain(ServerHero h, string type, long amount, List<string> added)
    {
        if (amount > 0)
        {
            h.AddGoods(type, amount);
            added.Add(string.Create(CultureInfo.InvariantCulture, $"{type}:~:{amount}"));
        }
    }

    public static int StartScore(ServerState state)
    {
        var tiers = state.Tables.Data?.dicPvpTierDB.Values;
        return tiers is null || !tiers.Any() ? DefaultScore : tiers.Max(t => t.init_score);
    }

    /// <summary>The tier a character stands in before its first fight: the one of the starting score; -1 without a tier table.</summary>
    public static int TierId(ServerState state) => TierOf(state, StartScore(state))?.tier_id ?? -1;

    /// <summary>The best tier the character has reached this season: its standing's, else the starting one.</summary>
    public static int BestTierId(ServerState state, ServerCharacter c) =>
        state.PvpStandings.TryGetValue(c.UserIndex, out var s) && s.BestTier > 0 ? s.BestTier : TierId(state);

    /// <summary>The end of the running season: next Monday midnight, or the set end and every week after it.</summary>
    public static long SeasonEnd(ServerState state) => WeeklyEnd(state.PvpSeasonEnd, state.Now());

    /// <summary>The end of a weekly season running at <paramref name="now"/>: next Monday midnight, or the set end and every week after it.</summary>
    public static long WeeklyEnd(long? setEnd, DateTimeOffset now)
    {
        if (setEnd is not { } end)
        {
            return ServerRows.NextReset("pvp_season", now);
        }

        long seconds = now.ToUnixTimeSeconds();
        return end > seconds ? end : end + ((((seconds - end) / SeasonSeconds) + 1) * SeasonSeconds);
    }

    /// <summary>The tier a player at this place and score is named by, as the game names it: the top places by their rank, the others by their score.</summary>
    public static Game.Data.Tables.PvpTierDB? TierAt(ServerState state, int rank, int score) => state.Tables.Data?.GetPvpTierDB(rank, score);

    public static Game.Data.Tables.PvpTierDB? TierOf(ServerState state, int score) =>
        state.Tables.Data?.dicPvpTierDB.Values.FirstOrDefault(t => t.min_score <= score && score <= t.max_score);

    private static int MaxTickets(ServerState state) => state.Tables.Data?.GetGlobalInt(MaxTicketRow, DefaultMaxTickets) ?? DefaultMaxTickets;

    internal static ServerPvpStanding Fresh(ServerState state)
    {
        int score = StartScore(state);
        return new ServerPvpStanding { Score = score, BestTier = TierOf(state, score)?.tier_id ?? 0, Tickets = MaxTickets(state), TicketTime = state.Now().ToUnixTimeSeconds(), SeasonEnd = SeasonEnd(state) };
    }

    // A standing kept before seasons were told apart belongs to the running season. A season end set
    // at start (--pvp-season-end) ends the season a kept standing was playing then, so its reward is due
    // once that end has passed, though the standing was dated by the weekly schedule.
    private static ServerPvpStanding Dated(ServerState state, ServerPvpStanding s) =>
        s.SeasonEnd <= 0 ? s with { SeasonEnd = SeasonEnd(state) }
        : state.PvpSeasonEnd is { } set && s.SeasonEnd > set && s.SeasonEnd != SeasonEnd(state) ? s with { SeasonEnd = set }
        : s;

    // The free tickets that came back since the last count, up to the maximum.
    private static ServerPvpStanding Refill(ServerState state, ServerPvpStanding s)
    {
        int max = MaxTickets(state);
        long period = state.Tables.Data?.GetGlobalLong(TicketPeriodRow, 0) ?? 0;
        if (s.Tickets >= max || period <= 0)
        {
            return s;
        }

        long now = state.Now().ToUnixTimeSeconds();
        long gained = Math.Max(now - s.TicketTime, 0) / period;
        if (gained <= 0)
        {
            return s;
        }

        int tickets = (int)Math.Min(s.Tickets + gained, max);
        return s with { Tickets = tickets, TicketTime = s.TicketTime + (gained * period) };
    }

    /// <summary>
    /// Gives every user row of a reply that lacks them the character's tickets, their period's start
    /// and best tier as its standing holds them: a row without them reads on the client as no tickets
    /// counted since 1970, which shows a full stock the standing does not hold.
    /// </summary>
    public static void CompleteUserRows(ServerState state, JsonNode? reply) => CompleteUserRows(state, reply, 0);

    // The user row stands at the reply's top, in its goods delta or in one of its records; item lists are not searched.
    private const int UserRowDepth = 3;

    private static void CompleteUserRows(ServerState state, JsonNode? node, int depth)
    {
        if (node is not JsonObject o || depth > UserRowDepth)
        {
            return;
        }

        foreach (var (key, value) in o)
        {
            if (key == "tbl_user" && value is JsonObject user && !user.ContainsKey("user_pvp_ticket") && user["user_index"] is JsonValue index && index.TryGetValue(out int userIndex))
            {
                var s = Refill(state, state.PvpStandings.TryGetValue(userIndex, out var kept) ? kept : Fresh(state));
                user["user_pvp_ticket"] = s.Tickets;
                user["pvp_ticket_datetime"] = s.TicketTime;
                user["pvp_high_tier_id"] = s.BestTier;
            }
            else
            {
                CompleteUserRows(state, value, depth + 1);
            }
        }
    }

    private static JsonObject User(ServerCharacter c, ServerPvpStanding s)
    {
        var user = ServerRows.User(c);
        user["user_pvp_ticket"] = s.Tickets;
        user["pvp_ticket_datetime"] = s.TicketTime;
        user["pvp_high_tier_id"] = s.BestTier;
        user["pvp_medal"] = c.Hero.GoodsOf("pvp_medal");
        return user;
    }

    /// <summary>The character's ranking row by its standing of the season (the score its fights won); among equal scores the older character ranks first, the ladder's players after them.</summary>
    public static JsonObject Ranking(ServerState state, ServerCharacter c) =>
        Ranking(state, c, state.PvpStandings.TryGetValue(c.UserIndex, out var s) ? s : Fresh(state), state.PvpStandings);

    private static JsonObject Ranking(ServerState state, ServerCharacter c, ServerPvpStanding s, Dictionary<int, ServerPvpStanding> standings)
    {
        int start = StartScore(state);
        int ScoreOf(ServerCharacter other) => standings.TryGetValue(other.UserIndex, out var o) ? o.Score : start;
        int rank = 1 + state.Accounts.All.Count(o => o.UserIndex != c.UserIndex && (ScoreOf(o) > s.Score || (ScoreOf(o) == s.Score && o.UserIndex < c.UserIndex)))
            + Ladder(state).Count(p => p.Score > s.Score);
        // The first place of the tier: one after everyone who stands above the tier's band.
        var tier = TierOf(state, s.Score);
        int above = tier is null ? 0 : state.Accounts.All.Count(o => o.UserIndex != c.UserIndex && ScoreOf(o) > tier.max_score) + Ladder(state).Count(p => p.Score > tier.max_score);
        var row = RankingRow(c.UserIndex, c.HeroName, s.Score, TierAt(state, rank, s.Score)?.tier_id ?? -1, rank, s.Wins, s.Losses);
        row["other_tier_base_ranking"] = above + 1;
        return row;
    }

    internal static JsonObject RankingRow(int userIndex, string name, int score, int tierId, int rank, int wins, int losses) => new()
    {
        ["season_index"] = "1",
        ["user_index"] = userIndex,
        ["pvp_ranking"] = rank,
        ["other_tier_base_ranking"] = 1,
        ["pvp_score"] = score,
        ["pvp_tier_id"] = tierId,
        ["win_count"] = wins,
        ["lose_count"] = losses,
        ["continue_count"] = 0,
        ["today_win_count"] = 0,
        ["today_reward_flag"] = 0,
        ["refresh_count"] = 0,
        ["user_title"] = ServerHero.DefaultTitle,
        ["hero_name"] = name,
    };

    /// <summary>A generated player of the ladder: its index (1 to 60), name, score, level, weapon class and companions.</summary>
    public sealed record LadderPlayer(int Index, string Name, int Score, int Level, int WeaponClass, int Companions, int ItemLevel);

    /// <summary>The ladder, the same for every peer: scores spread over every tier, the stronger ones better equipped.</summary>
    public static IReadOnlyList<LadderPlayer> Ladder(ServerState state)
    {
        var random = new Random(LadderSeed);
        var players = new List<LadderPlayer>(LadderSize);
        for (int i = 0; i < LadderSize; i++)
        {
            int score = 150 + (i * 60) + random.Next(0, 50);
            players.Add(new LadderPlayer(i + 1, string.Create(CultureInfo.InvariantCulture, $"Gladiator {i + 1:00}"), score, 1 + (i / 4), 1 + random.Next(0, 3), Math.Min(1 + (i / 20), 6), 1 + (i / 10)));
        }

        return players;
    }

    // The opponent nearest in score among the other characters and the ladder; ties go to the
    // characters, then the older, then the lower ladder place.
    private static (int Id, JsonObject Party) Match(ServerState state, ServerCharacter c, int score, Dictionary<int, ServerPvpStanding> standings)
    {
        int start = StartScore(state);
        var others = state.Accounts.All.Where(o => o.UserIndex != c.UserIndex && o.DeleteFlag == 0)
            .Select(o => (Distance: Math.Abs((standings.TryGetValue(o.UserIndex, out var s) ? s.Score : start) - score), Order: o.UserIndex, Character: (ServerCharacter?)o, Player: (LadderPlayer?)null));
        var ladder = Ladder(state).Select(p => (Distance: Math.Abs(p.Score - score), Order: int.MaxValue - LadderSize + p.Index, Character: (ServerCharacter?)null, Player: (LadderPlayer?)p));
        var best = others.Concat(ladder).OrderBy(x => x.Distance).ThenBy(x => x.Order).First();
        if (best.Character is { } other)
        {
            var s = standings.TryGetValue(other.UserIndex, out var found) ? found : Fresh(state);
            return (other.UserIndex, OwnParty(state, other, s, standings));
        }

        return (-best.Player!.Index, RivalParty(state, best.Player, c, StrengthStep(best.Player.Score, score)));
    }

    // A character's stored PVP party: the PVP set's items, costumes, skills and companions as held.
    internal static JsonObject OwnParty(ServerState state, ServerCharacter c, ServerPvpStanding s, Dictionary<int, ServerPvpStanding> standings)
    {
        var worn = c.Hero.Equip.Pvp.Where(uid => uid != 0).ToHashSet();
        var items = new JsonArray([.. c.Hero.Items.Where(i => worn.Contains(i.Uid)).Select(i => (JsonNode)ItemRow(i))]);
        var party = c.Hero.Parties.Pvp.Where(uid => uid != 0).ToHashSet();
        var companions = new JsonArray([.. c.Hero.Companions.Where(f => party.Contains(f.Uid)).Select(f => (JsonNode)Companion(f))]);
        var reply = Party(
            c.HeroName, c.Hero.Level, c.UserSex, ServerEquipSets.Text(c.Hero.Equip.Pvp), ServerParties.Text(c.Hero.Parties.Pvp), c.Hero.Profile.PvpSkillList, items, companions,
            Ranking(state, c, s, standings));
        ((JsonObject)reply["tbl_user_option_other_info"]!)["pvp_avatar_list"] = ServerAvatarSets.Text(c.Hero.AvatarSets.Pvp);
        reply["tbl_user_avatar_list_other_info"] = PvpAvatarRows(c.Hero, c.Hero.AvatarSets.Pvp);
        return reply;
    }

    internal static JsonObject LadderParty(ServerState state, LadderPlayer p)
    {
        long uid = 9_000_000L + (p.Index * 100L);
        string weapon = p.WeaponClass switch { 2 => "EQ_bow_01", 3 => "EQ_staff_01", _ => "EQ_sword_01" };
        (int Slot, string Id)[] worn = [(0, weapon), (2, "EQ_helm_01"), (3, "EQ_armor_01"), (7, "EQ_shoes_01")];
        var items = new JsonArray([.. worn.Select(w => (JsonNode)new JsonObject
        {
            ["item_uid"] = uid + w.Slot,
            ["item_id"] = w.Id,
            ["item_level"] = p.ItemLevel,
            ["item_grade"] = 1,
            ["item_default_option_list"] = ServerItem.None,
            ["item_unique_option_list"] = ServerItem.None,
        })]);
        string itemList = string.Concat(Enumerable.Range(0, 11).Select(slot => (worn.Any(w => w.Slot == slot) ? (uid + slot).ToString(CultureInfo.InvariantCulture) : ServerItem.None) + "/"));
        var friendIds = state.Tables.Data?.dicUnitFriendDB.Values.Where(f => f.delete_flag == 0).Select(f => f.unit_id).OrderBy(id => id, StringComparer.Ordinal).ToList() ?? [];
        var companions = new JsonArray();
        var party = new List<string>();
        for (int slot = 0; slot < 6; slot++)
        {
            if (slot < p.Companions && friendIds.Count > 0)
            {
                long friendUid = uid + 50 + slot;
                companions.Add(Companion(friendUid, friendIds[(p.Index + slot) % friendIds.Count], p.ItemLevel));
                party.Add(friendUid.ToString(CultureInfo.InvariantCulture));
            }
            else
            {
                party.Add(ServerItem.None);
            }
        }

        string row = p.WeaponClass switch { 2 => "HS_201/HS_202/~/~/~/", 3 => "HS_301/HS_302/~/~/~/", _ => "HS_101/HS_102/~/~/~/" };
        string skills = string.Concat(Enumerable.Range(1, 3).Select(r => r == p.WeaponClass ? row : "~/~/~/~/~/"));
        var ranking = RankingRow(-p.Index, p.Name, p.Score, TierOf(state, p.Score)?.tier_id ?? -1, 0, 0, 0);
        return Party(p.Name, p.Level, p.Index % 2 == 0 ? "f" : "m", itemList, string.Concat(party.Select(x => x + "/")), skills, items, companions, ranking);
    }

    /// <summary>A worn piece as another player's profile lists it.</summary>
    internal static JsonObject ItemRow(ServerItem i) => new()
    {
        ["item_uid"] = i.Uid,
        ["item_id"] = i.ItemId,
        ["item_level"] = i.Level,
        ["item_init_value"] = i.InitValue,
        ["item_rarity"] = i.Rarity,
        ["item_grade"] = i.Grade,
        ["item_default_option_list"] = i.DefaultOptions,
        ["item_unique_option_list"] = i.UniqueOptions,
    };

    internal static JsonObject Companion(long uid, string unitId, int level, int rank = 1) => new()
    {
        ["unit_uid"] = uid,
        ["unit_id"] = unitId,
        ["unit_level"] = level,
        ["unit_rank"] = rank,
        ["unit_attack"] = 5000,
        ["unit_attack_delay"] = 5000,
        ["unit_defense"] = 5000,
        ["unit_health"] = 5000,
    };

    private static JsonObject Party(string name, int level, string sex, string itemList, string friendList, string skillList, JsonArray items, JsonArray companions, JsonObject ranking) => new()
    {
        ["tbl_user_other_info"] = new JsonObject { ["hero_name"] = name, ["user_level"] = level, ["user_sex"] = sex, ["user_kingdom"] = ServerRows.Kingdom, ["user_title"] = ServerHero.DefaultTitle },
        ["tbl_user_option_other_info"] = new JsonObject
        {
            ["pvp_item_list"] = itemList,
            ["pvp_avatar_list"] = string.Concat(Enumerable.Repeat(ServerItem.None + "/", 11)),
            ["pvp_friend_list"] = friendList,
            ["pvp_skill_list"] = skillList,
        },
        ["tbl_user_item_list_other_info"] = items,
        ["tbl_user_friend_list_other_info"] = companions,
        ["tbl_user_avatar_list_other_info"] = new JsonArray(),
        ["tbl_pvp_ranking_list"] = new JsonArray(ranking),
        ["total_option_data"] = new JsonArray(),
    };
}
