using LocalServer.Account;

namespace LocalServer.Store;

// What a character advances: level, experience, gold, zones and goods; tutorials; ranking season rewards.
public sealed partial class ServerStore
{
    /// <summary>Writes what a zone run changes of a character (level, experience, gold, zones, goods) and the statements given with it, all or nothing.</summary>
    internal void UpdateProgress(int userIndex, ServerHero h, IReadOnlyList<ServerStatement>? also = null) => Apply([.. also ?? [], .. Progress(userIndex, h)]);

    /// <summary>The statements that store a character's level, experience, gold, marks, zones and goods as they stand.</summary>
    internal static IEnumerable<ServerStatement> Progress(int userIndex, ServerHero h) =>
    [
        new("UPDATE heroes SET level = $level, exp = $exp, gold = $gold, macro_flag = $macro, kill_count = $kills, play_time = $played, boss_kill_count = $bosses WHERE user_index = $i", [("$i", userIndex), ("$level", h.Level), ("$exp", h.Exp), ("$gold", h.Gold), ("$macro", h.MacroFlag), ("$kills", h.KillCount), ("$played", h.PlayTime), ("$bosses", h.BossKillCount)]),
        new("DELETE FROM zones WHERE user_index = $i", [("$i", userIndex)]),
        .. ZoneRows(userIndex, h),
        new("DELETE FROM goods WHERE user_index = $i", [("$i", userIndex)]),
        .. GoodsRows(userIndex, h),
    ];

    private static IEnumerable<ServerStatement> ZoneRows(int userIndex, ServerHero h) =>
        h.Zones.Select((z, p) => new ServerStatement(
            "INSERT INTO zones (user_index, position, zone_id, user_status, total_clear_count) VALUES ($i, $p, $id, $status, $clears)",
            [("$i", userIndex), ("$p", p), ("$id", z.ZoneId), ("$status", z.UserStatus), ("$clears", z.TotalClearCount)]));

    private static IEnumerable<ServerStatement> GoodsRows(int userIndex, ServerHero h) =>
        h.Goods.Select(g => new ServerStatement("INSERT INTO goods (user_index, goods_type, value) VALUES ($i, $type, $value)", [("$i", userIndex), ("$type", g.Key), ("$value", g.Value)]));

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
        Apply([
            new(
                "INSERT INTO tutorials (user_index, tutorial_id, position, flag) VALUES ($i, $id, $p, $flag) ON CONFLICT (user_index, tutorial_id) DO UPDATE SET flag = $flag",
                [("$i", userIndex), ("$id", tutorialId), ("$p", position), ("$flag", flag)]),
        ]);

    /// <summary>The ranking rewards every character collected: character, season and kind.</summary>
    internal List<(int UserIndex, string Season, string Kind)> LoadRankingRewards()
    {
        var rows = new List<(int, string, string)>();
        Rows("SELECT user_index, season_index, kind FROM ranking_rewards", r => rows.Add((r.GetInt32(0), r.GetString(1), r.GetString(2))));
        return rows;
    }

    /// <summary>The statement that marks a ranking reward collected.</summary>
    internal static ServerStatement RankingRewardCollected(int userIndex, string season, string kind) =>
        new("INSERT OR IGNORE INTO ranking_rewards (user_index, season_index, kind) VALUES ($i, $season, $kind)", [("$i", userIndex), ("$season", season), ("$kind", kind)]);
}
