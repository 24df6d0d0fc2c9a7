using System.Globalization;
using System.Text.Json.Nodes;

namespace LocalPeer;

/// <summary>
/// The total rankings of the ranking dungeon and the abyss: every character's best of the running
/// season (a deeper level or floor first, then the shorter clear time) among the first players of the
/// generated PVP ladder, who carry seeded bests of their own, paged by ten with the caller's own row.
/// </summary>
public sealed class ZoneRankingCommands : IPeerCommandSet
{
    public const int PageSize = 10, LadderPlayers = 40, LadderSeed = 8601;

    /// <summary>The ranking-dungeon zones' type and the abyss floors' type.</summary>
    public const int RankingDungeonType = 6, AbyssType = 4;

    /// <summary>One ranked player: a character (its index) or a ladder player (a negative index).</summary>
    public sealed record Entry(int UserIndex, string Name, int Level, double Seconds, PeerCharacter? Character, PvpCommands.LadderPlayer? Player);

    public void Register(PeerCommands commands, PeerState state)
    {
        commands.Add(new PeerCommand("BHZone/GetTotalDungeonRankingList", 3614, RequiresSession: true, request =>
            new PeerReply(Page(state, MailCommands.Character(state, request), dungeon: true, request.GetInt("page_number")))));
        commands.Add(new PeerCommand("BHZone/GetTotalAbyssRankingList", 3609, RequiresSession: true, request =>
            new PeerReply(Page(state, MailCommands.Character(state, request), dungeon: false, request.GetInt("page_number")))));
    }

    /// <summary>
    /// Keeps a cleared run when it beats the character's best of the season: a ranking-dungeon level
    /// or an abyss floor is the zone's place among the zones of its kind, in table order.
    /// </summary>
    public static void Cleared(PeerState state, PeerCharacter c, string zoneId, ZoneCommands.RunKind kind, double seconds)
    {
        if (kind is not (ZoneCommands.RunKind.RankingDungeon or ZoneCommands.RunKind.Abyss) || state.Tables.Data is not { } gd)
        {
            return;
        }

        int type = kind == ZoneCommands.RunKind.RankingDungeon ? RankingDungeonType : AbyssType;
        int level = gd.dicZoneDB.Values.Where(z => z.zone_type == type).Select(z => z.zone_id).ToList().IndexOf(zoneId) + 1;
        if (level < 1)
        {
            return;
        }

        var best = Best(state, c);
        var kept = kind == ZoneCommands.RunKind.RankingDungeon
            ? (Better(level, seconds, best.DungeonLevel, best.DungeonTime) ? best with { DungeonLevel = level, DungeonTime = seconds } : best)
            : (Better(level, seconds, best.AbyssFloor, best.AbyssTime) ? best with { AbyssFloor = level, AbyssTime = seconds } : best);
        if (kept != best)
        {
            state.Store.Apply([PeerStore.ZoneRankingSet(c.UserIndex, kept)]);
            Rankings(state)[c.UserIndex] = kept;
        }
    }

    /// <summary>The character's bests of the running season; nothing reached after the season it was kept in.</summary>
    public static PeerZoneRanking Best(PeerState state, PeerCharacter c)
    {
        long season = PvpCommands.SeasonEnd(state);
        return Rankings(state).TryGetValue(c.UserIndex, out var z) && z.SeasonEnd == season ? z : new PeerZoneRanking(season, 0, 0, 0, 0);
    }

    /// <summary>Everyone with a level or floor this season, best first; ties keep the characters first, the older first.</summary>
    public static List<Entry> Ranked(PeerState state, bool dungeon)
    {
        var characters = state.Accounts.All.Where(c => c.DeleteFlag == 0).Select(c =>
        {
            var b = Best(state, c);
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

    private static bool Better(int level, double seconds, int bestLevel, double bestSeconds) =>
        level > bestLevel || (level == bestLevel && seconds < bestSeconds);

    private static Dictionary<int, PeerZoneRanking> Rankings(PeerState state) => state.ZoneRankings ??= state.Store.LoadZoneRankings();

    private static JsonObject Page(PeerState state, PeerCharacter viewer, bool dungeon, int page)
    {
        var ranked = Ranked(state, dungeon);
        int number = Math.Max(page, 1);
        string kind = dungeon ? "dungeon" : "abyss";
        var rows = new JsonArray([.. ranked.Skip((number - 1) * PageSize).Take(PageSize).Select((e, i) => (JsonNode)Row(state, e, ((number - 1) * PageSize) + i + 1, dungeon))]);
        int own = ranked.FindIndex(e => e.UserIndex == viewer.UserIndex);
        var mine = own < 0 ? new JsonArray() : new JsonArray(Row(state, ranked[own], own + 1, dungeon));
        return new JsonObject
        {
            ["raking_total_count"] = ranked.Count,
            ["season_end_timestamp"] = PvpCommands.SeasonEnd(state),
            ["page_number"] = number,
            ["tbl_" + kind + "_ranking_list"] = mine,
            ["tbl_" + kind + "_ranking_other_info"] = rows,
        };
    }

    private static JsonObject Row(PeerState state, Entry e, int rank, bool dungeon)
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
            row["user_portrait"] = PeerHeroProfile.FreePortrait;
            row["portrait_edge"] = PeerHeroProfile.FreeEdge;
            row["country"] = PvpRankingCommands.LadderCountry(state, e.Player!);
            row["guild_name"] = string.Empty;
        }

        return row;
    }
}
