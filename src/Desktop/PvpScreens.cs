using Game;
using Game.Battle.Flow;
using Game.Net.Records;
using Game.Pvp;
using LocalPeer;

namespace Desktop;

/// <summary>
/// The PVP scene's series screens opened alone: the count the battle button opens, and the summary
/// and per-fight detail of a series of three recorded by hand.
/// </summary>
internal static class PvpScreens
{
    public const string Count = "PVP_SERIES", Summary = "PVP_SERIES_RESULT", Detail = "PVP_SERIES_DETAIL";

    public static readonly IReadOnlyList<(string Name, string What)> Named =
    [
        (Count, "the PVP fight count from the battle button"),
        (Summary, "the summary of a series of three PVP fights, two won"),
        (Detail, "the per-fight detail of that series"),
    ];

    public static bool Opens(string name) => Named.Any(n => n.Name == name);

    /// <summary>With the PVP scene open: the screen named.</summary>
    public static string? Open(string name, Func<Func<bool>, double, bool> pump)
    {
        var ui = BattleTrace.PvpGm!.cUIManager!;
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

    /// <summary>Won, lost, won against three players near the player's score, which is taken as the series' end.</summary>
    public static void RecordSeries()
    {
        int score = GX.pd.pvpRankingInfo?.pvp_score ?? PvpCommands.DefaultScore;
        (string Name, int Score, int Rank, string? Guild)[] rivals = [("Gladiator 15", score - 3, 46, "Lancers"), ("Gladiator 14", score - 26, 47, null), ("Gladiator 16", score + 94, 44, null)];
        int[] change = [20, -10, 20];
        var series = GX.pd.pvpContinueBattleInfo;
        series.ResetInfo();
        int before = score - change.Sum();
        for (int i = 0; i < rivals.Length; i++)
        {
            var (name, rivalScore, rank, guild) = rivals[i];
            var row = new T_WEB_PVP_RANKING_LIST { user_index = -(i + 14), hero_name = name, pvp_score = rivalScore, pvp_ranking = rank, guild_name = guild };
            series.AddBattleResult(new PvpBattleResultInfo(row, change[i] > 0, before, before + change[i]));
            before += change[i];
        }
    }
}
