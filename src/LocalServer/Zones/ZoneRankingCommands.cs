using System.Globalization;
using System.Text.Json.Nodes;
using LocalServer.Account;
using LocalServer.Events;
using LocalServer.Hosting;
using LocalServer.Pvp;
using LocalServer.Store;

namespace LocalServer.Zones;

/// <summary>
/// The total rankings of the ranking dungeon and the abyss: every character's best of the running
/// season (a deeper level or floor first, then the shorter clear time) among the first players of the
/// generated PVP ladder, who carry seeded bests of their own, paged by ten with the caller's own row.
/// </summary>
public sealed class ZoneRankingCommands : ICommandSet
{
    public const int PageSize = 10, LadderPlayers = 40, LadderSeed = 8601;

    /// <summary>The ranking-dungeon zones' type and the abyss floors' type.</summary>
    public const int RankingDungeonType = 6, AbyssType = 4;

    /// <summary>One ranked player: a character (its index) or a ladder player (a negative index).</summary>
    public sealed record Entry(int UserIndex, string Name, int Level, double Seconds, ServerCharacter? Character, PvpCommands.LadderPlayer? Player);

    public void Register(CommandTable commands, ServerState state)
    {
        commands.Add(new ServerCommand("BHZone/GetTotalDungeonRankingList", 3614, RequiresSession: true, request =>
            new ServerReply(Page(state, MailCommands.Character(state, request), dungeon: true, request.GetInt("page_number")))));
        commands.Add(new ServerCommand("BHZone/GetTotalAbyssRankingList", 3609, RequiresSession: true, request =>
            new ServerReply(Page(state, MailCommands.Character(state, request), dungeon: false, request.GetInt("page_number")))));
    }

    /// <summary>
    /// The best a cleared run makes when it beats the character's best of the season (null when it
    /// does not): a ranking-dungeon level or an abyss floor is the zone's place among the zones of
    /// its kind, in table order. The caller stores it with the clear's goods, then <see cref="Keep"/>s it.
    /// </summary>
    public static ServerZoneRanking? ClearedBest(ServerState state, ServerCharacter c, string zoneId, ZoneCommands.RunKind kind, double seconds)
    {
        if (kind is not (ZoneCommands.RunKind.RankingDungeon or ZoneCommands.RunKind.Abyss) || state.Tables.Data is not { } gd)
        {
            return null;
        }

        int type = kind == ZoneCommands.RunKind.RankingDungeon ? RankingDungeonType : AbyssType;
        int level = gd.dicZoneDB.Values.Where(z => z.zone_type == type).Select(z => z.zone_id).ToList().IndexOf(zoneId) + 1;
        if (level < 1)
        {
            return null;
        }

        // An ended season's ranks are fixed before a run of the next one replaces a best of it.
        Settle(state);
        var best = Best(state, c);
        var kept = kind == ZoneCommands.RunKind.RankingDungeon
            ? (Better(level, seconds, best.DungeonLevel, best.DungeonTime) ? best with { DungeonLevel = level, DungeonTime = seconds } : best)
            : (Better(level, seconds, best.AbyssFloor, best.AbyssTime) ? best with { AbyssFloor = level, AbyssTime = seconds } : best);
        return kept != best ? kept : null;
    }

    /// <summary>Stores and holds the best a cleared run makes (a run with no goods: the samples and tests that rank characters).</summary>
    public static void Cleared(ServerState state, ServerCharacter c, string zoneId, ZoneCommands.RunKind kind, double seconds)
    {
        if (ClearedBest(state, c, zoneId, kind, seconds) is { } best)
        {
            state.Store.Apply([ServerStore.ZoneRankingSet(c.UserIndex, best)]);
            Keep(state, c, best);
        }
    }

    /// <summary>Holds a best <see cref="ClearedBest"/> made, once it is stored.</summary>
    public static void Keep(ServerState state, ServerCharacter c, ServerZoneRanking best) => Rankings(state)[c.UserIndex] = best;

    /// <summary>The character's bests of the running season; nothing reached after the season it was kept in.</summary>
    public static ServerZoneRanking Best(ServerState state, ServerCharacter c) => BestIn(state, c, SeasonEnd(state));

    /// <summary>The end of the running ranking season: next Monday midnight, or the set end and every week after it.</summary>
    public static long SeasonEnd(ServerState state) => PvpCommands.WeeklyEnd(state.RankingSeasonEnd, state.Now());

    private static ServerZoneRanking BestIn(ServerState state, ServerCharacter c, long season) =>
        Rankings(state).TryGetValue(c.UserIndex, out var z) && z.SeasonEnd == season ? z : new ServerZoneRanking(season, 0, 0, 0, 0);

    /// <summary>Everyone with a level or floor this season, best first; ties keep the characters first, the older first.</summary>
    public static List<Entry> Ranked(ServerState state, bool dungeon) => Ranked(state, dungeon, SeasonEnd(state));

    /// <summary>Everyone with a level or floor in the season ending at <paramref name="season"/>, the ladder with its seeded bests among them.</summary>
    public static List<Entry> Ranked(ServerState state, bool dungeon, long season)
    {
        var characters = state.Accounts.All.Where(c => c.DeleteFlag == 0).Select(c =>
        {
            var b = BestIn(state, c, season);
            return new Entry(c.UserIndex, c.HeroName, dungeon ? b.DungeonLevel : b.AbyssFloor, dungeon ? b.DungeonTime : b.AbyssTime, c, null);
        });
        // The ladder spreads over the levels there are, the better-placed players deeper.
        int levels = Math.Max(1, state.Tables.Data?.dicZoneDB.Values.Count(z => z.zone_type == (dungeon ? RankingDungeonType : AbyssType)) ?? 1);
        var random = new Random(LadderSeed + (dungeon ? 0 : 1));
        var ladder = PvpCommands.Ladder(state).Take(LadderPlayers).Select(p =>
            new Entry(-p.Index, p.Name, levels - ((p.Index - 1) * levels / LadderPlayers), 60 + random.Next(0, 900) + (random.Next(0, 10) / 10.0), null, p)).ToList();
        return characters.Where(e => e.Level > 0).Select((e, i) => (e, Group: 0, Order: i))
            .Concat(ladder.Select((e, i) => (e, Group: 1, Order: i)))
            .OrderByDescending(x => x.e.Level).ThenBy(x => x.e.Seconds).ThenBy(x => x.Group).ThenBy(x => x.Order)
            .Select(x => x.e).ToList();
    }

    /// <summary>
    /// Fixes the final ranks of every season that has ended and is not fixed yet: each character with
    /// a best of that season gets its rank of each kind it reached, all in one transaction. Run before
    /// anything reads the results or a new best could replace an ended season's.
    /// </summary>
    public static void Settle(ServerState state)
    {
        var results = Results(state);
        long now = state.Now().ToUnixTimeSeconds();
        var fixedSeasons = results.Select(r => r.SeasonEnd).ToHashSet();
        foreach (long season in Rankings(state).Values.Select(z => z.SeasonEnd).Where(e => e <= now && !fixedSeasons.Contains(e)).Distinct().Order().ToList())
        {
            var ranks = new List<ServerZoneResult>();
            foreach (bool dungeon in new[] { true, false })
            {
                var ranked = Ranked(state, dungeon, season);
                for (int i = 0; i < ranked.Count; i++)
                {
                    if (ranked[i].Character is { } c)
                    {
                        ranks.Add(new ServerZoneResult(c.UserIndex, Kind(dungeon), season, i + 1));
                    }
                }
            }

            state.Store.Apply([.. ranks.Select(ServerStore.ZoneResultSet)]);
            results.AddRange(ranks);
        }
    }

    /// <summary>The oldest ended season's result of the kind whose reward the character has not taken; null when none waits.</summary>
    public static ServerZoneResult? Waiting(ServerState state, ServerCharacter c, string kind)
    {
        Settle(state);
        var paid = Paid(state);
        return Results(state).FirstOrDefault(r => r.UserIndex == c.UserIndex && r.Kind == kind && !paid.Contains((c.UserIndex, SeasonText(r.SeasonEnd), kind)));
    }

    /// <summary>The character's rank in the last ended season of the kind; 0 when it ranked in none.</summary>
    public static int LastRank(ServerState state, ServerCharacter c, string kind) =>
        Results(state).LastOrDefault(r => r.UserIndex == c.UserIndex && r.Kind == kind)?.Rank ?? 0;

    /// <summary>The season a reward is marked paid under: its end as decimal text.</summary>
    public static string SeasonText(long seasonEnd) => seasonEnd.ToString(CultureInfo.InvariantCulture);

    public static string Kind(bool dungeon) => dungeon ? "dungeon" : "abyss";

    internal static HashSet<(int User, string Season, string Kind)> Paid(ServerState state) =>
        state.RankingRewardsPaid ??= [.. state.Store.LoadRankingRewards()];

    private static List<ServerZoneResult> Results(ServerState state) => state.ZoneResults ??= state.Store.LoadZoneResults();

    private static bool Better(int level, double seconds, int bestLevel, double bestSeconds) =>
        level > bestLevel || (level == bestLevel && seconds < bestSeconds);

    private static Dictionary<int, ServerZoneRanking> Rankings(ServerState state) => state.ZoneRankings ??= state.Store.LoadZoneRankings();

    private static JsonObject Page(ServerState state, ServerCharacter viewer, bool dungeon, int page)
    {
        var ranked = Ranked(state, dungeon);
        int number = Math.Max(page, 1);
        string kind = Kind(dungeon);
        var rows = new JsonArray([.. ranked.Skip((number - 1) * PageSize).Take(PageSize).Select((e, i) => (JsonNode)Row(state, e, ((number - 1) * PageSize) + i + 1, dungeon))]);
        int own = ranked.FindIndex(e => e.UserIndex == viewer.UserIndex);
        var mine = own < 0 ? new JsonArray() : new JsonArray(Row(state, ranked[own], own + 1, dungeon));
        return new JsonObject
        {
            ["raking_total_count"] = ranked.Count,
            ["season_end_timestamp"] = SeasonEnd(state),
            ["page_number"] = number,
            ["tbl_" + kind + "_ranking_list"] = mine,
            ["tbl_" + kind + "_ranking_other_info"] = rows,
        };
    }

    private static JsonObject Row(ServerState state, Entry e, int rank, bool dungeon)
    {
        string prefix = dungeon ? "dungeon" : "abyss";
        var row = new JsonObject
        {
            ["season_index"] = "1",
            ["user_index"] = e.UserIndex,
            [prefix + "_ranking"] = rank,
            [dungeon ? "dungeon_level" : "abyss_floor"] = e.Level,
            [prefix + "_clear_time"] = e.Seconds.ToString("0.0", CultureInfo.InvariantCulture),
            ["reward_flag"] = "0",
            ["hero_name"] = e.Name,
        };
        if (e.Character is { } c)
        {
            row["user_portrait"] = c.Hero.Profile.Portrait;
            row["portrait_edge"] = c.Hero.Profile.Edge;
            row["country"] = c.Hero.Profile.Country;
            row["guild_name"] = state.Guilds.GuildOf(c.UserIndex)?.Name ?? string.Empty;
        }
        else
        {
            row["user_portrait"] = ServerHeroProfile.FreePortrait;
            row["portrait_edge"] = ServerHeroProfile.FreeEdge;
            row["country"] = PvpRankingCommands.LadderCountry(state, e.Player!);
            row["guild_name"] = string.Empty;
        }

        return row;
    }
}
