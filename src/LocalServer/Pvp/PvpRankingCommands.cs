/*
 * Answers three read-only ranking commands, and all of them start from the same merged list that
 * Places builds from the accounts, their standings and the ladder. Register wires the commands:
 * the total ranking pages the whole list, the tier ranking filters it first, and the profile
 * command picks one entry by rank. Page frames ten entries and turns each into JSON through Row,
 * which Profile also reuses. In a Place either Character or Player is set and the other is null,
 * and the methods branch on that.
 */
using System.Text.Json.Nodes;
using LocalServer.Account;
using LocalServer.Events;
using LocalServer.Guild;
using LocalServer.Hosting;
using LocalServer.Store;

namespace LocalServer.Pvp;

/// <summary>
/// The PVP season's standings: every character and every player of the generated ladder, best score
/// first (among equal scores the characters before the ladder, the older character first, as the
/// ranking rows count them), paged by ten in all or within one tier grade, and the profile of the
/// player at a rank.
/// </summary>
public sealed class PvpRankingCommands : ICommandSet
{
    public const int PageSize = 10;

    /// <summary>One place of the standings: a character or a ladder player.</summary>
    public sealed record Place(int Rank, int Score, ServerCharacter? Character, PvpCommands.LadderPlayer? Player, ServerPvpStanding? Standing);

    public void Register(CommandTable commands, ServerState state)
    {
        commands.Add(new ServerCommand("BHPvp/GetPvpTotalRanking", 3210, RequiresSession: true, request =>
            new ServerReply(Page(state, MailCommands.Character(state, request), Places(state), request.GetInt("page_number")))));

        commands.Add(new ServerCommand("BHPvp/GetPvpRanking", 3205, RequiresSession: true, request =>
        {
            var c = MailCommands.Character(state, request);
            int tierId = request.GetInt("pvp_tier_id");
            // An unknown tier id, or tables that do not load, gives int.MinValue as the grade. A
            // score without a tier compares as null and does not match it either, so the reply is
            // an empty page instead of an error.
            int grade = state.Tables.Data?.dicPvpTierDB.Values.FirstOrDefault(t => t.tier_id == tierId)?.tier_grade ?? int.MinValue;
            // Membership goes by score alone, and filtering keeps each place's rank in the whole
            // standings, so a league's first entry may well be rank 14.
            var league = Places(state).Where(p => PvpCommands.TierOf(state, p.Score)?.tier_grade == grade).ToList();
            return new ServerReply(Page(state, c, league, request.GetInt("page_number")));
        }));

        commands.Add(new ServerCommand("BHPvp/PvpOtherUserInfo", 3211, RequiresSession: true, request =>
        {
            _ = MailCommands.Character(state, request);
            int rank = request.GetInt("rank");
            // The list is built anew for this request, so the rank means whoever holds it now, who
            // may differ from the player seen on an earlier page. Ranks start at 1; 0 or a rank
            // past the end finds nobody and answers an empty object.
            var place = Places(state).FirstOrDefault(p => p.Rank == rank);
            return new ServerReply(place is null ? new JsonObject() : new JsonObject { ["other_user_info"] = Profile(state, place) });
        }));
    }

    /// <summary>Everyone of the season in rank order.</summary>
    public static List<Place> Places(ServerState state)
    {
        var standings = state.PvpStandings;
        var characters = state.Accounts.All.Select(c =>
        {
            // A character without a stored standing is still listed, at the start score and with a
            // null Standing.
            var s = standings.TryGetValue(c.UserIndex, out var found) ? found : null;
            return (Score: s?.Score ?? PvpCommands.StartScore(state), Group: 0, Order: c.UserIndex, Character: (ServerCharacter?)c, Player: (PvpCommands.LadderPlayer?)null, Standing: s);
        });
        var ladder = PvpCommands.Ladder(state).Select(p => (p.Score, Group: 1, Order: p.Index, Character: (ServerCharacter?)null, Player: (PvpCommands.LadderPlayer?)p, Standing: (ServerPvpStanding?)null));
        // Group is compared before Order because user indexes and ladder indexes are separate
        // number ranges that may overlap. With equal scores, characters 7 and 9 come before ladder
        // player 3. Ranks are positions, so ties still get different ranks.
        return characters.Concat(ladder).OrderByDescending(x => x.Score).ThenBy(x => x.Group).ThenBy(x => x.Order)
            .Select((x, i) => new Place(i + 1, x.Score, x.Character, x.Player, x.Standing)).ToList();
    }

    /// <summary>The page's rows with its frame; the first place of the list is the league's base.</summary>
    private static JsonObject Page(ServerState state, ServerCharacter viewer, List<Place> places, int page)
    {
        // Pages count from 1 and anything lower is read as 1. Page 3 skips 20 entries of the given
        // list and takes up to ten from the 21st.
        int number = Math.Max(page, 1);
        var rows = new JsonArray([.. places.Skip((number - 1) * PageSize).Take(PageSize).Select(p => (JsonNode)Row(state, p))]);
        // The count and base rank describe the list before paging, so they are the same on each of
        // its pages; an empty list reports base rank 1. The viewer affects only the viewer's own
        // ranking entry.
        return new JsonObject
        {
            ["ranking_base_data"] = new JsonObject
            {
                ["season_end_timestamp"] = PvpCommands.SeasonEnd(state),
                ["page_number"] = number,
                ["total_count"] = places.Count,
                ["tier_base_ranking"] = places.Count > 0 ? places[0].Rank : 1,
                ["other_tier_base_ranking"] = places.Count > 0 ? places[0].Rank : 1,
            },
            ["tbl_pvp_ranking_list"] = new JsonArray(PvpCommands.Ranking(state, viewer)),
            ["tbl_pvp_ranking_other_info"] = rows,
        };
    }

    /// <summary>A ranking row with the portrait, frame and guild the list shows.</summary>
    public static JsonObject Row(ServerState state, Place p)
    {
        // The tier here depends on rank as well as score; -1 is sent when none is found.
        var tier = PvpCommands.TierAt(state, p.Rank, p.Score)?.tier_id ?? -1;
        JsonObject row;
        if (p.Character is { } c)
        {
            var s = p.Standing;
            row = PvpCommands.RankingRow(c.UserIndex, c.HeroName, p.Score, tier, p.Rank, s?.Wins ?? 0, s?.Losses ?? 0);
            row["user_portrait"] = c.Hero.Profile.Portrait;
            row["portrait_edge"] = c.Hero.Profile.Edge;
            row["country"] = c.Hero.Profile.Country;
            var guild = state.Guilds.GuildOf(c.UserIndex);
            row["guild_name"] = guild?.Name ?? string.Empty;
            // The emblem fields are added only for a guild member, while guild_name is present in
            // both cases, empty without a guild.
            if (guild is not null)
            {
                Emblem(row, guild);
            }
        }
        else
        {
            var l = p.Player!;
            // The index is negated so that a ladder player cannot be taken for a character with
            // the same number, the same convention as ServerPvpStanding.Opponent.
            row = PvpCommands.RankingRow(-l.Index, l.Name, p.Score, tier, p.Rank, 0, 0);
            row["user_portrait"] = ServerHeroProfile.FreePortrait;
            row["portrait_edge"] = ServerHeroProfile.FreeEdge;
            row["country"] = LadderCountry(state, l);
            row["guild_name"] = string.Empty;
        }

        return row;
    }

    /// <summary>The stored party of the place's player, with its ranking row, portrait and guild.</summary>
    public static JsonObject Profile(ServerState state, Place p)
    {
        var party = p.Character is { } c
            ? PvpCommands.OwnParty(state, c, p.Standing ?? PvpCommands.Fresh(state), state.PvpStandings)
            : PvpCommands.LadderParty(state, p.Player!);
        var row = Row(state, p);
        party["tbl_pvp_ranking_list"] = new JsonArray(row);
        // A JsonNode can have only one parent, and these values already belong to the row, so they
        // are cloned; assigning them directly would throw.
        party["tbl_global_user_other_info"] = new JsonObject
        {
            ["user_portrait"] = row["user_portrait"]?.DeepClone(),
            ["portrait_edge"] = row["portrait_edge"]?.DeepClone(),
            ["wait_avatar_pose"] = "~",
        };
        if (p.Character is { } owner && state.Guilds.GuildOf(owner.UserIndex) is { } guild)
        {
            party["tbl_global_guild_list_other_info"] = new JsonArray(state.Guilds.Row(guild));
        }

        if (party["tbl_user_other_info"] is JsonObject info)
        {
            info["country"] = p.Character?.Hero.Profile.Country ?? LadderCountry(state, p.Player!);
        }

        return party;
    }

    /// <summary>The ladder's players come from the active nations in turn.</summary>
    public static string LadderCountry(ServerState state, PvpCommands.LadderPlayer p)
    {
        var nations = state.Tables.Data?.dicNationDB.Values.Where(n => n.activated == 1).Select(n => n.nation_id).ToList() ?? [];
        // The remainder ties the country to the player's index, so it stays the same between
        // requests while the nation table does. With 5 active nations, index 7 gives 7 % 5 = 2,
        // the third in table order.
        return nations.Count == 0 ? "~" : nations[p.Index % nations.Count];
    }

    /// <summary>
    /// Emblem is read by position, as part then colour for front, line and back, so its order must
    /// match these fields.
    /// </summary>
    private static void Emblem(JsonObject row, ServerGuild g)
    {
        row["guild_mark_front"] = g.Emblem[0];
        row["guild_mark_front_color"] = g.Emblem[1];
        row["guild_mark_line"] = g.Emblem[2];
        row["guild_mark_line_color"] = g.Emblem[3];
        row["guild_mark_back"] = g.Emblem[4];
        row["guild_mark_back_color"] = g.Emblem[5];
    }
}
