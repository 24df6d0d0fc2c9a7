using Game.Events.Ranking;
using Game.Events;
using Game.Lobby;
using Game.UI;
using Game;
using LocalServer.Zones;
using LocalServer;

namespace Desktop;

/// <summary>The total rankings' hero popup and the season results, each opened alone by the road a player takes.</summary>
internal sealed class RankingScreens : IScreenRoad
{
    public const string HeroInfo = "RANK_HERO_INFO", Result = "RANK_RESULT", Rewards = "RANK_REWARDS";

    public static readonly IReadOnlyList<(string Name, string What)> Named =
    [
        (HeroInfo, "a ranked player's hero from the abyss tab's second page of the total rankings"),
        (Rewards, "the season rewards of the total rankings, from their reward button"),
        (Result, "the season results of the ranking dungeon and the abyss, paid at the next lobby"),
    ];

    public IReadOnlyList<(string Name, string What)> Screens => Named;

    public string? Open(ScreenVisit visit, string name)
    {
        var (lobby, state, pump) = (visit.Lobby, visit.Server, visit.Pump);
        bool Settled() => !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock;
        if (name == Result)
        {
            EndRankedSeason(state);
            pump(static () => false, 1.5); // past the season's end
            GX.pd.total_reward_flag = GX.pd.abyss_ranking_reward_flag = true; // as the next lobby refresh tells
            lobby.ShowStuffs();
            return pump(() => lobby.popRankResult is { } shown && shown.SceneObject.ActiveSelf && Settled(), 10) ? null : "the season result did not open";
        }

        lobby.UIBtn_Interface?.OnClickRanking();
        var ranking = (PopRanking)lobby.pop!.cPopRanking!;
        if (!pump(() => ranking.SceneObject.ActiveSelf && ranking.OnGetItemCount() > 0 && Settled(), 10))
        {
            return "the rankings did not open";
        }

        if (name == Rewards)
        {
            ranking.OnClickRewardList();
            return pump(() => ranking.xRewardList is { ActiveSelf: true } && Settled(), 10) ? null : "the season rewards did not open";
        }

        ranking.OnClickAbyssTap();
        if (!pump(() => ranking.taptype == PopRanking.TapType.Tap_Abyss && Settled(), 10))
        {
            return "the abyss tab did not come";
        }

        ranking.OnClickPageRight();
        if (!pump(() => ranking.m_nPageNumber == 2 && Settled(), 10))
        {
            return "the second page did not come";
        }

        var row = ranking.SceneObject.GetComponentsInChildren<RankingSlot>().FirstOrDefault(r => r.SceneObject != ranking.xMyRanking);
        row?.OnClickInfo();
        var hero = lobby.pop.cPopRankHeroInfo;
        return row is not null && pump(() => hero is { SceneObject.ActiveSelf: true } && Settled(), 10) ? null : "the ranked hero did not open";
    }

    /// <summary>Every character ranks with the deepest ranking-dungeon level and abyss floor of a season that ends a second from now.</summary>
    public static void EndRankedSeason(ServerState state)
    {
        lock (state.Gate)
        {
            // Each clear reads the server's clock for its season: held still while they are made, all
            // fall in the season set here, however long a busy machine takes over them (the second the
            // season still has is less than one on the clock).
            var clock = state.Now;
            var now = clock();
            state.Now = () => now;
            try
            {
                Rank(state, now.ToUnixTimeSeconds() + 1);
            }
            finally
            {
                state.Now = clock;
            }
        }
    }

    private static void Rank(ServerState state, long seasonEnd)
    {
        state.RankingSeasonEnd = seasonEnd;
        var zones = state.Tables.Data?.dicZoneDB.Values.ToList() ?? [];
        foreach (var c in state.Accounts.All)
        {
            if (zones.LastOrDefault(z => z.zone_type == ZoneRankingCommands.RankingDungeonType) is { } dungeon)
            {
                ZoneRankingCommands.Cleared(state, c, dungeon.zone_id, ZoneCommands.RunKind.RankingDungeon, 95.5);
            }

            if (zones.LastOrDefault(z => z.zone_type == ZoneRankingCommands.AbyssType) is { } abyss)
            {
                ZoneRankingCommands.Cleared(state, c, abyss.zone_id, ZoneCommands.RunKind.Abyss, 80.5);
            }
        }
    }
}
