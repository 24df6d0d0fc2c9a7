using Engine.UI;
using Game;
using Game.Battle.Flow;
using Game.Lobby;
using Game.Pvp;
using LocalPeer;

namespace Desktop.Tests.Window;

/// <summary>
/// The PVP season screens clicked in a real window: from the lobby into the PVP scene, the ranking
/// paged right twice and closed, a mission unfolded and claimed with its reward shown, the season
/// information opened, and the notice board turned by itself.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PvpSeasonWindowTests
{
    private readonly DisplayFixture _display;

    public PvpSeasonWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void Ranking_missions_season_and_board_answer_clicks_in_a_window()
    {
        using var peer = InProcessPeer.Open();
        using var window = SteppedWindow.Open(_display, "pvp-season-window", stepsPerFrame: 4, width: 1280, height: 720);
        var (host, world) = (window.Host, window.World);
        var road = new PvpWindowRoad(_display, host);
        bool Run(Func<bool> until, int frames) => road.Run(until, frames);
        void Click(Widget widget, Func<bool> done) => road.Click(widget, done);
        Widget At(Engine.Scene.Component root, string path) => PvpWindowRoad.At(root, path);
        var ui = road.Enter(world, peer, "pvp-season-guest");
        bool Settled() => !GX.gd.IsConnecting() && !Game.UI.PopAnimCtrl.isAnimLock;

        // The board turns by itself after its period and half a second.
        var board = ui.cMainUI!.cMainUI_Notice!;
        board.ResetAutoScrollTime();
        Assert.True(Run(() => board.current_slotIndex == 1, 60 * 8), "the board turned");

        var ranking = (PVPPopRanking)ui.GetPopupBase(E_PVP_POP.RANKING)!;
        Click(At(ui.cMainUI, "FadeWidget/Bottom/BtnRanking"), () => ranking.SceneObject.ActiveSelf);
        Assert.True(Run(() => ranking.array_ranking.Count > 0 && Settled(), 600), "the ranking's first page");
        for (int page = 2; page <= 3; page++)
        {
            Click(At(ranking, "Page/BtnRight"), () => ranking.idx_current_ranking_page == page);
            Assert.True(Run(() => Settled() && ranking.array_ranking[0].pvp_ranking == ((page - 1) * 10) + 1, 600), $"page {page}");
        }

        Click(At(ranking, "BtnClose"), () => !ranking.SceneObject.ActiveSelf);

        lock (peer.State.Gate)
        {
            var c = peer.State.Accounts.All.Single(a => a.HeroName.Length > 0 && a.DeleteFlag == 0);
            AchievementCommands.Keep(c, [new PeerAchievement("ACH_PVP_DAY", "pvp", "day", Value: 1)]);
        }

        var missions = (PVPPopAchievement)ui.GetPopupBase(E_PVP_POP.MISSION)!;
        PvpAchievementClaim.RequestList(() => { });
        Assert.True(Run(Settled, 600), "the fresh missions");
        Click(At(ui.cMainUI, "FadeWidget/Bottom/BtnMission"), () => missions.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 600), "the missions' opening");
        var daily = missions.Cells().Single(c => c.achievement_id == "ACH_PVP_DAY");
        Click(daily.obj_multiOn!.GetComponent<Widget>()!, () => daily.SubSlots().Any());
        var reward = (PVPPopAchievementReward)ui.GetPopupBase(E_PVP_POP.ACHIEVEMENTREWARD)!;
        Click(daily.spr_completeBg!, () => reward.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 600), "the claim");
        Assert.Equal(1, GX.pd.GetAchieveData("ACH_PVP_DAY")!.reward_level);
        Click(At(reward, "BtnOk"), () => !reward.SceneObject.ActiveSelf);
        Click(At(missions, "BtnClose"), () => !missions.SceneObject.ActiveSelf);

        var season = (PVPPopSeasonInfo)ui.GetPopupBase(E_PVP_POP.SEASONINFO)!;
        Assert.True(Run(Settled, 600), "the missions' closing");
        Click(At(ui.cMainUI, "FadeWidget/Season/BtnSeasonInfo"), () => season.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 600), "the season information");
        Assert.Contains(season.cells, c => c.SceneObject.ActiveSelf);
    }
}
