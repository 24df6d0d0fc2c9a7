using System.Globalization;
using Game.Battle.Flow;
using Game.Net.Records;
using Game.Pvp.Scene;
using Game.Pvp;
using Game;
using LocalServer.Pvp;
using LocalServer.Store;
using LocalServer;

namespace Desktop;

/// <summary>
/// The PVP scene's series screens opened alone: the count the battle button opens, and the summary
/// and per-fight detail of a series of three recorded by hand.
/// </summary>
internal sealed class PvpScreens : IScreenRoad
{
    public const string Count = "PVP_SERIES", Summary = "PVP_SERIES_RESULT", Detail = "PVP_SERIES_DETAIL", SeasonReward = "PVP_SEASON_REWARD", RewardList = "PVP_REWARD_LIST";

    /// <summary>The score the season shown alone ended at.</summary>
    public const int SampleSeasonScore = 1240;

    public static readonly IReadOnlyList<(string Name, string What)> Named =
    [
        (Count, "the PVP fight count from the battle button"),
        (Summary, "the summary of a series of three PVP fights, two won"),
        (Detail, "the per-fight detail of that series"),
        (SeasonReward, "the reward of a PVP season that ended at 1,240, claimed from the main screen"),
        (RewardList, "the PVP reward list, set up by hand as no screen owns it yet, showing the first of three goods"),
    ];

    public IReadOnlyList<(string Name, string What)> Screens => Named;

    public ScreenStart Start => ScreenStart.PvpScene;

    /// <summary>With the PVP scene open: the screen named.</summary>
    public string? Open(ScreenVisit visit, string name)
    {
        var (state, pump) = (visit.Peer, visit.Pump);
        var ui = BattleTrace.PvpGm!.cUIManager!;
        if (name == RewardList)
        {
            var list = ui.cPopupManager!.Transform.Find("PVPPopReward")!.SceneObject.GetComponent<PVPPopReward>()!;
            list.Init(ui);
            list.OpenUI([new("oracle", "~", 50), new("gold", "~", 1000), new("pvp_medal", "~", 7)]);
            return pump(() => list.SceneObject.ActiveSelf, 5) ? null : "the reward list did not open";
        }

        if (name == SeasonReward)
        {
            EndSeason(state!);
            ui.cMainUI!.ShowStandByPopup();
            var pop = ui.GetPopupBase(E_PVP_POP.SEASONREWARD)!;
            return pump(() => pop.SceneObject.ActiveSelf && !GX.gd.IsConnecting(), 10) ? null : "the season reward did not open";
        }

        if (name == Count)
        {
            ui.cMainUI!.OnClick_Battle();
            return pump(() => ui.GetPopupBase(E_PVP_POP.CONTINUEBATTLE) is { SceneObject.ActiveSelf: true } && !GX.gd.IsConnecting(), 5) ? null : "the fight count did not open";
        }

        RecordSeries();
        ui.cMainUI!.ShowStandByPopup();
        var summary = (PVPPopContinueBattleResult)ui.GetPopupBase(E_PVP_POP.CONTINUEBATTLERESULT)!;
        if (!pump(() => summary.SceneObject.ActiveSelf && !GX.gd.IsConnecting(), 5))
        {
            return "the series summary did not open";
        }

        if (name == Detail)
        {
            summary.OpenDetailBattleInfo();
            return pump(() => summary.cPopBattleDetailInfo is { SceneObject.ActiveSelf: true } && !GX.gd.IsConnecting(), 5) ? null : "the series detail did not open";
        }

        return null;
    }

    /// <summary>Every character's standing in a season that ended a second ago, at the sample score; the client told so.</summary>
    public static void EndSeason(ServerState state)
    {
        lock (state.Gate)
        {
            long now = state.Now().ToUnixTimeSeconds();
            foreach (var c in state.Accounts.All)
            {
                var s = PvpCommands.Fresh(state) with { Score = SampleSeasonScore, Wins = 12, Losses = 5, SeasonEnd = now - 1 };
                state.Store.Apply([ServerStore.PvpStandingSet(c.UserIndex, s)]);
                state.PvpStandings[c.UserIndex] = s;
            }
        }

        GX.pd.pvp_season_reward_flag = 1;
    }

    /// <summary>Won, lost, won against three players near the player's score, which is taken as the series' end.</summary>
    public static void RecordSeries()
    {
        int score = GX.pd.pvpRankingInfo?.pvp_score ?? PvpCommands.DefaultScore;
        (int Number, int Score, int Rank, string? Guild)[] rivals = [(15, score - 3, 46, "Lancers"), (14, score - 26, 47, null), (16, score + 94, 44, null)];
        int[] change = [20, -10, 20];
        var series = GX.pd.pvpContinueBattleInfo;
        series.ResetInfo();
        int before = score - change.Sum();
        for (int i = 0; i < rivals.Length; i++)
        {
            // A rival's name carries its number, and its index is that number as the local server's rivals are numbered.
            var (number, rivalScore, rank, guild) = rivals[i];
            var row = new T_WEB_PVP_RANKING_LIST { user_index = -number, hero_name = "Gladiator " + number.ToString(CultureInfo.InvariantCulture), pvp_score = rivalScore, pvp_ranking = rank, guild_name = guild };
            series.AddBattleResult(new PvpBattleResultInfo(row, change[i] > 0, before, before + change[i]));
            before += change[i];
        }
    }
}
