/*
 * Opens the PVP season popups from the main screen: the ranking's second page, a ranked player's
 * profile, the season information and the missions. The profile builds on the ranking, because it
 * takes its player from the first row of the loaded list. Open returns null once the wanted view
 * is up, or a sentence naming the step that failed, and refuses names it does not know.
 */
using Game.Battle.Flow;
using Game.Pvp.Scene;
using Game.Pvp.Screens;
using Game.Pvp;
using Game.UI;
using Game;

namespace Desktop;

/// <summary>The PVP scene's season popups opened alone, each by the main screen's buttons a player presses.</summary>
internal sealed class PvpSeasonScreens : IScreenRoad
{
    public const string Ranking = "PVP_RANKING", Profile = "PVP_PROFILE", SeasonInfo = "PVP_SEASON_INFO", Missions = "PVP_MISSIONS";

    public static readonly IReadOnlyList<(string Name, string What)> Named =
    [
        (Ranking, "the PVP season ranking from the main screen's ranking button, second page"),
        (Profile, "the profile of the PVP ranking's first player"),
        (SeasonInfo, "the PVP season information from the main screen's season button"),
        (Missions, "the PVP missions from the main screen's mission button, the first one unfolded"),
    ];

    public IReadOnlyList<(string Name, string What)> Screens => Named;

    public ScreenStart Start => ScreenStart.PvpScene;

    /// <summary>Opens the screen over the PVP main screen that is already shown.</summary>
    public string? Open(ScreenVisit visit, string name)
    {
        var pump = visit.Pump;
        var ui = BattleTrace.PvpGm!.cUIManager!;
        bool Settled() => !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock;
        if (name is Ranking or Profile)
        {
            ui.cMainUI!.OnClick_Ranking();
            // Waiting for at least one row, not just for the popup, is what makes reading row 0
            // below valid; an empty ranking times out after ten seconds.
            if (!pump(() => ui.GetPopupBase(E_PVP_POP.RANKING) is PVPPopRanking { array_ranking.Count: > 0 } && Settled(), 10))
            {
                return "the PVP ranking did not open";
            }

            var ranking = (PVPPopRanking)ui.GetPopupBase(E_PVP_POP.RANKING)!;
            if (name == Ranking)
            {
                ranking.OnClick_RankingPage_Right();
                // One press to the right has to bring the page index to 2.
                return pump(() => ranking.idx_current_ranking_page == 2 && Settled(), 10) ? null : "the second page did not come";
            }

            // The profile of a rank, as the notice board's rank page fetches it.
            Game.Net.BHRecvManager.Instance.callback_pvp_other_user_info = reply =>
            {
                // A reply without user info opens nothing, so the wait below runs out and the
                // profile is reported as not opened.
                if (reply.other_user_info is { } info)
                {
                    ui.OpenPop(E_PVP_POP.OTHERUSERINFO, new Game.Account.OtherUserInfo(info, true));
                }
            };
            // The request goes out after the callback is set, so the reply finds its handler. It
            // asks by the first row's rank, not by a user index.
            Game.Net.ZIRizoVozoror.Instance.BHPvpPvpOtherUserInfo(ranking.array_ranking[0].pvp_ranking);
            return pump(() => ui.GetPopupBase(E_PVP_POP.OTHERUSERINFO) is { SceneObject.ActiveSelf: true } && Settled(), 10) ? null : "the profile did not open";
        }

        if (name == SeasonInfo)
        {
            ui.cMainUI!.OnClick_SeasonInfo();
            return pump(() => ui.GetPopupBase(E_PVP_POP.SEASONINFO) is { SceneObject.ActiveSelf: true } && Settled(), 10) ? null : "the season information did not open";
        }

        if (name == Missions)
        {
            ui.cMainUI!.OnClick_Mission();
            if (!pump(() => ui.GetPopupBase(E_PVP_POP.MISSION) is { SceneObject.ActiveSelf: true } && Settled(), 10))
            {
                return "the missions did not open";
            }

            var missions = (PVPPopAchievement)ui.GetPopupBase(E_PVP_POP.MISSION)!;
            // Unfolds the first cell whose unfold object is visible in the hierarchy. With none,
            // the click is skipped and the screen still counts as opened.
            missions.Cells().FirstOrDefault(c => c.obj_multiOn is { ActiveInHierarchy: true })?.OnClick_MultiOn();
            // The condition never holds, so this runs the full 0.3 seconds to let the unfolding
            // play; its result is ignored.
            pump(static () => false, 0.3);
            return null;
        }

        return "no such PVP screen";
    }
}
