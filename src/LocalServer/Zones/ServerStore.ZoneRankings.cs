namespace LocalServer.Store;

// The characters' ranking-dungeon and abyss bests, and their final ranks of the seasons that ended.
public sealed partial class ServerStore
{
    internal Dictionary<int, ServerZoneRanking> LoadZoneRankings()
    {
        var rows = new Dictionary<int, ServerZoneRanking>();
        Rows("SELECT user_index, season_end, dungeon_level, dungeon_time, abyss_floor, abyss_time FROM zone_rankings", r => rows[r.GetInt32(0)] =
            new ServerZoneRanking(r.GetInt64(1), r.GetInt32(2), r.GetDouble(3), r.GetInt32(4), r.GetDouble(5)));
        return rows;
    }

    internal static ServerStatement ZoneRankingSet(int userIndex, ServerZoneRanking z) =>
        new(
            "INSERT INTO zone_rankings (user_index, season_end, dungeon_level, dungeon_time, abyss_floor, abyss_time) VALUES ($i, $season, $dl, $dt, $af, $at) "
            + "ON CONFLICT (user_index) DO UPDATE SET season_end = $season, dungeon_level = $dl, dungeon_time = $dt, abyss_floor = $af, abyss_time = $at",
            [("$i", userIndex), ("$season", z.SeasonEnd), ("$dl", z.DungeonLevel), ("$dt", z.DungeonTime), ("$af", z.AbyssFloor), ("$at", z.AbyssTime)]);

    internal static ServerStatement ZoneResultSet(ServerZoneResult r) =>
        new(
            "INSERT OR IGNORE INTO zone_season_results (user_index, kind, season_end, rank) VALUES ($i, $kind, $season, $rank)",
            [("$i", r.UserIndex), ("$kind", r.Kind), ("$season", r.SeasonEnd), ("$rank", r.Rank)]);

    internal List<ServerZoneResult> LoadZoneResults()
    {
        var rows = new List<ServerZoneResult>();
        Rows("SELECT user_index, kind, season_end, rank FROM zone_season_results ORDER BY season_end, user_index", r =>
            rows.Add(new ServerZoneResult(r.GetInt32(0), r.GetString(1), r.GetInt64(2), r.GetInt32(3))));
        return rows;
    }
}

/// <summary>A character's final rank of one kind ("dungeon" or "abyss") in the ranking season that ended at <see cref="SeasonEnd"/>.</summary>
public sealed record ServerZoneResult(int UserIndex, string Kind, long SeasonEnd, int Rank);

/// <summary>A character's bests of one ranking season: 0 for a level or floor not reached; times in seconds.</summary>
public sealed record ServerZoneRanking(long SeasonEnd, int DungeonLevel, double DungeonTime, int AbyssFloor, double AbyssTime);
