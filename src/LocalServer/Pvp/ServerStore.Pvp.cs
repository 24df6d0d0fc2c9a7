namespace LocalServer.Store;

// The characters' PVP standings.
public sealed partial class ServerStore
{
    internal Dictionary<int, ServerPvpStanding> LoadPvpStandings()
    {
        var rows = new Dictionary<int, ServerPvpStanding>();
        Rows("SELECT user_index, score, wins, losses, best_tier, tier_rewards, tickets, ticket_time, opponent, season_end FROM pvp_standings", r => rows[r.GetInt32(0)] = new ServerPvpStanding
        {
            Score = r.GetInt32(1),
            Wins = r.GetInt32(2),
            Losses = r.GetInt32(3),
            BestTier = r.GetInt32(4),
            TierRewards = r.GetString(5),
            Tickets = r.GetInt32(6),
            TicketTime = r.GetInt64(7),
            Opponent = r.GetInt32(8),
            SeasonEnd = r.GetInt64(9),
        });
        return rows;
    }

    internal static ServerStatement PvpStandingSet(int userIndex, ServerPvpStanding s) =>
        new(
            "INSERT INTO pvp_standings (user_index, score, wins, losses, best_tier, tier_rewards, tickets, ticket_time, opponent, season_end) VALUES ($i, $score, $wins, $losses, $best, $rewards, $tickets, $time, $opp, $season) "
            + "ON CONFLICT (user_index) DO UPDATE SET score = $score, wins = $wins, losses = $losses, best_tier = $best, tier_rewards = $rewards, tickets = $tickets, ticket_time = $time, opponent = $opp, season_end = $season",
            [("$i", userIndex), ("$score", s.Score), ("$wins", s.Wins), ("$losses", s.Losses), ("$best", s.BestTier), ("$rewards", s.TierRewards), ("$tickets", s.Tickets), ("$time", s.TicketTime), ("$opp", s.Opponent), ("$season", s.SeasonEnd)]);
}

/// <summary>A character's PVP standing; <see cref="Opponent"/> is the opponent of the fight under way, 0 for none (a ladder player is negative).</summary>
public sealed record ServerPvpStanding
{
    public int Score { get; init; }

    public int Wins { get; init; }

    public int Losses { get; init; }

    /// <summary>The best (smallest) tier id reached this season; 0 before any fight.</summary>
    public int BestTier { get; init; }

    public string TierRewards { get; init; } = string.Empty;

    public int Tickets { get; init; }

    public long TicketTime { get; init; }

    public int Opponent { get; init; }

    /// <summary>The end (Unix seconds) of the season the standing belongs to; 0 for the running one.</summary>
    public long SeasonEnd { get; init; }
}
