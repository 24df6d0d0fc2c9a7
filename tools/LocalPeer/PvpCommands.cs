using System.Text.Json.Nodes;

namespace LocalPeer;

/// <summary>
/// The player's PVP standing: every character starts the season at the tier table's starting score
/// with no fights, and among equal scores the older character ranks first. The season ends at the
/// next Monday midnight (UTC); no reward waits.
/// </summary>
public sealed class PvpCommands : IPeerCommandSet
{
    /// <summary>The starting score when the tier table gives none.</summary>
    public const int DefaultScore = 1000;

    public void Register(PeerCommands commands, PeerState state)
    {
        commands.AddForCharacter(state, "BHPvp/GetPvpData", 3201, c => new JsonObject
        {
            ["tbl_pvp_ranking_list"] = new JsonArray(Ranking(state, c)),
            ["season_end_timestamp"] = PeerRows.NextReset("pvp_season", DateTimeOffset.UtcNow),
            ["tier_reward_flag"] = 0,
            ["season_reward_flag"] = 0,
        });
    }

    /// <summary>The tier every character stands in: the one of the starting score; -1 without a tier table.</summary>
    public static int TierId(PeerState state) => Standing(state).TierId;

    private static (int Score, int TierId) Standing(PeerState state)
    {
        var tiers = state.Tables.Data?.dicPvpTierDB.Values;
        int score = tiers is null || !tiers.Any() ? DefaultScore : tiers.Max(t => t.init_score);
        var tier = tiers?.FirstOrDefault(t => t.min_score <= score && score <= t.max_score);
        return (score, tier?.tier_id ?? -1);
    }

    /// <summary>The character's ranking row.</summary>
    public static JsonObject Ranking(PeerState state, PeerCharacter c)
    {
        var (score, tierId) = Standing(state);
        int rank = state.Accounts.CountOlder(c) + 1;
        return new JsonObject
        {
            ["season_index"] = "1",
            ["user_index"] = c.UserIndex,
            ["pvp_ranking"] = rank,
            ["other_tier_base_ranking"] = 1, // every character shares the one starting tier
            ["pvp_score"] = score,
            ["pvp_tier_id"] = tierId,
            ["win_count"] = 0,
            ["lose_count"] = 0,
            ["continue_count"] = 0,
            ["today_win_count"] = 0,
            ["today_reward_flag"] = 0,
            ["refresh_count"] = 0,
            ["user_title"] = 1101,
            ["hero_name"] = c.HeroName,
        };
    }
}
