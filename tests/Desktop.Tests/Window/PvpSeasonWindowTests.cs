/*
 * Walks one guest through the PVP season screens in a single long session against an in-process
 * server, checking both the game's own state and what the screenshots show. PvpWindowRoad enters
 * the scene, and the local helpers Run, Click, At and Settled carry the steps after it. The order
 * matters: the board is timed before any popup opens, the achievement is put on the server before
 * the client asks for its list, and one popup chain is closed before the next main-screen button
 * is clicked. Each click carries the condition that tells it has worked.
 */
using Engine.UI;
using Game.Pvp.Scene;
using Game.Pvp.Screens;
using Game;
using Game.Battle.Flow;
using Game.Lobby;
using Game.Pvp;
using LocalServer.Events;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The PVP season screens clicked in a real window: from the lobby into the PVP scene, the notice
/// board turning by itself after its period and dragged back, the ranking paged right twice, a row's
/// profile opened and closed, a mission unfolded and claimed with its goods flown to the top bar, and
/// the season information; each screen's texts drawn where its layout puts them.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PvpSeasonWindowTests
{
    private readonly DisplayFixture _display;

    public PvpSeasonWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void Ranking_missions_season_and_board_answer_clicks_in_a_window()
    {
        using var peer = InProcessServer.Open();
        // Four game steps run per drawn frame, so a limit of 600 frames allows 2400 steps, or 40 s
        // of game time at 1/60 s a step.
        using var window = SteppedWindow.Open(_display, "pvp-season-window", stepsPerFrame: 4, width: 1280, height: 720);
        var (host, world) = (window.Host, window.World);
        var road = new PvpWindowRoad(_display, host);
        bool Run(Func<bool> until, int frames) => road.Run(until, frames);
        void Click(Widget widget, Func<bool> done) => road.Click(widget, done);
        Widget At(Engine.Scene.Component root, string path) => PvpWindowRoad.At(root, path);
        var ui = road.Enter(world, peer, "pvp-season-guest");
        // Both flags must be clear: waiting for the connection alone could let the next click or
        // screenshot come while a popup is still animating.
        bool Settled() => !GX.gd.IsConnecting() && !Game.UI.PopAnimCtrl.isAnimLock;

        // The board rests for its period and half a second, turns to the next page, and a drag to the right brings it back.
        var board = ui.cMainUI!.cMainUI_Notice!;
        float Strip() => board.scrollview_notice!.Transform.LocalPosition.X;
        // NaN equals nothing, itself included, so the first call of Still returns false and rest
        // takes two successive polls that read the same position.
        float last = float.NaN;
        bool Still()
        {
            // The comparison has to come before last is overwritten; the other way round, the
            // position would be compared with itself and the board would count as still at once.
            bool still = Strip() == last;
            last = Strip();
            return still;
        }

        Assert.True(Run(Still, 600), "the board at rest");
        Assert.Equal(0, board.current_slotIndex);
        // Restarts the turning period, so the frame counts below are measured from this point and
        // not from some earlier turn or from the wait above.
        board.ResetAutoScrollTime();
        var rankPage = board.grid_notice!.Transform.GetChild(0).SceneObject.GetComponent<PVPSlotNotice_Rank>()!;
        XClick.AssertInk(XClick.Shot(host, "pvp-board-rank.png"), rankPage.lb_titleName!, "the rank page's title");
        float rest = Strip();
        // Here the passing case is Run giving up: 78 frames of four steps are 312 steps, or 5.2 s,
        // still short of the turn. The strip is compared exactly with the position read just
        // before, so even the smallest move fails the check.
        Assert.False(Run(() => Strip() != rest, 78), "the board kept its page for 5.4 s"); // four steps of 1/60 s a frame, with the shot's frame
        // The second page is in place when the strip has moved one PagePitch to the left, so X
        // plus the pitch is then about zero. The index is checked as well, because a position
        // alone would not show that the board's own page number followed.
        Assert.True(Run(() => board.current_slotIndex == 1 && MathF.Abs(Strip() + PVPMainUI_Notice.PagePitch) < 1f, 60), "the board turned after 5.5 s");
        var missionPage = board.grid_notice.Transform.GetChild(1).SceneObject.GetComponent<PVPSlotNotice_Mission>()!;
        XClick.AssertInk(XClick.Shot(host, "pvp-board-mission.png"), missionPage.array_subSlot[0]!.lb_achievementName!, "the mission page's first mission");
        road.Drag(missionPage.SceneObject.GetComponent<Widget>()!, 200f, frames: 8);
        // The first page sits at X = 0, so no pitch is added here. The limit of 60 frames is 4 s,
        // less than the turning period, so an automatic turn is not expected to interfere.
        Assert.True(Run(() => board.current_slotIndex == 0 && MathF.Abs(Strip()) < 1.5f, 60), $"the board dragged back to its first page (strip at {Strip()})");
        XClick.AssertInk(XClick.Shot(host, "pvp-board-back.png"), rankPage.lb_titleName!, "the rank page again");

        var ranking = (PVPPopRanking)ui.GetPopupBase(E_PVP_POP.RANKING)!;
        Click(At(ui.cMainUI, "FadeWidget/Bottom/BtnRanking"), () => ranking.SceneObject.ActiveSelf);
        Assert.True(Run(() => ranking.array_ranking.Count > 0 && Settled(), 600), "the ranking's first page");
        for (int page = 2; page <= 3; page++)
        {
            Click(At(ranking, "Page/BtnRight"), () => ranking.idx_current_ranking_page == page);
            // The page number alone does not prove that the new rows have arrived, so the first
            // row's rank is awaited too. With ten rows a page, page 2 must start at (2 - 1) * 10 +
            // 1 = 11 and page 3 at 21.
            Assert.True(Run(() => Settled() && ranking.array_ranking[0].pvp_ranking == ((page - 1) * 10) + 1, 600), $"page {page}");
        }

        // Cells without ranking data are dropped and the rest sorted by rank, so rows[0] is the
        // page's best rank whatever order the grid keeps its children in.
        var rows = ranking.grid_ranking!.SceneObject.GetComponentsInChildren<PVPSlot_Ranking_User>()
            .Where(r => r.cRankingData is not null).OrderBy(r => r.cRankingData!.pvp_ranking).ToList();
        Assert.Equal(21, rows[0].cRankingData!.pvp_ranking);
        var pageShot = XClick.Shot(host, "pvp-ranking-page3.png");
        XClick.AssertInk(pageShot, rows[0].lb_userName!, "the first row's name");
        XClick.AssertInk(pageShot, rows[0].lb_score!, "the first row's score");

        var profile = (PVPPopOtherUserInfo)ui.GetPopupBase(E_PVP_POP.OTHERUSERINFO)!;
        Click(rows[0].SceneObject.GetComponent<Widget>()!, () => profile.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 600), "the profile's opening");
        Assert.Equal(rows[0].cRankingData!.hero_name, profile.lb_name!.Text);
        var profileShot = XClick.Shot(host, "pvp-profile.png");
        XClick.AssertInk(profileShot, profile.lb_name, "the profile's name");
        XClick.AssertInk(profileShot, profile.lb_level!, "the profile's level");
        Click(At(profile, "BtnClose"), () => !profile.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 600), "the profile's closing");
        Assert.True(ranking.SceneObject.ActiveSelf, "the ranking under the profile");
        Click(At(ranking, "Button/REAGUE_RANKING"), () => ranking.e_uiType == PVPPopRanking.E_UI_RankingViewType.REAGUE_RANKING);
        Assert.True(Run(() => Settled() && ranking.array_ranking.Count > 0, 600), "the league's first page");
        var league = ranking.grid_ranking!.SceneObject.GetComponentsInChildren<PVPSlot_Ranking_User>().First(r => r.cRankingData is not null);
        XClick.AssertInk(XClick.Shot(host, "pvp-ranking-league.png"), league.lb_userName!, "the league's first name");
        Click(At(ranking, "BtnClose"), () => !ranking.SceneObject.ActiveSelf);

        // The server's accounts are changed directly from the test, so the change is made while
        // holding the server's gate.
        lock (peer.State.Gate)
        {
            // Single makes the test fail here unless exactly one named, undeleted account exists,
            // so the achievement cannot land on the wrong guest.
            var c = peer.State.Accounts.All.Single(a => a.HeroName.Length > 0 && a.DeleteFlag == 0);
            AchievementCommands.Keep(c, [new ServerAchievement("ACH_PVP_DAY", "pvp", "day", Value: 1)]);
        }

        var missions = (PVPPopAchievement)ui.GetPopupBase(E_PVP_POP.MISSION)!;
        // The achievement was written on the server's side only. The client has to fetch the list
        // again before the popup opens, or the search for ACH_PVP_DAY among the cells could find
        // nothing.
        PvpAchievementClaim.RequestList(() => { });
        Assert.True(Run(Settled, 600), "the fresh missions");
        Click(At(ui.cMainUI, "FadeWidget/Bottom/BtnMission"), () => missions.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 600), "the missions' opening");
        var daily = missions.Cells().Single(c => c.achievement_id == "ACH_PVP_DAY");
        // The sub slots appear only once the cell is unfolded, so their presence is what ends this
        // click; the claim is then made on the cell's complete background.
        Click(daily.obj_multiOn!.GetComponent<Widget>()!, () => daily.SubSlots().Any());
        var reward = (PVPPopAchievementReward)ui.GetPopupBase(E_PVP_POP.ACHIEVEMENTREWARD)!;
        Click(daily.spr_completeBg!, () => reward.SceneObject.ActiveSelf);
        // The goods fly from the reward's cells to the top bar's counters, and are gone once there.
        var flying = ui.tr_RewardLayer!.SceneObject.GetComponentsInChildren<Game.Visuals.MainRewardItem>().ToList();
        // The items were collected straight after the click, before waiting for the claim to
        // settle, because they disappear on landing and a later look could find none.
        Assert.NotEmpty(flying);
        // Every item must be heading for the top bar position of one of the goods this reward
        // added; a target belonging to other goods fails.
        Assert.All(flying, f => Assert.Contains(f.target, reward.dic_add_goods.Keys.Select(ui.GetMoneyPosition)));
        Assert.True(Run(Settled, 600), "the claim");
        Assert.True(Run(() => !ui.tr_RewardLayer.SceneObject.GetComponentsInChildren<Game.Visuals.MainRewardItem>().Any(), 60), "the goods landed");
        // Read from the player's data and not from the popup, so a reward that was merely
        // displayed would not pass.
        Assert.Equal(1, GX.pd.GetAchieveData("ACH_PVP_DAY")!.reward_level);
        var cellShot = XClick.Shot(host, "pvp-mission-reward.png");
        XClick.AssertInk(cellShot, reward.lb_title!, "the reward's title");
        XClick.AssertInk(cellShot, reward.trf_reward!.GetChild(0).SceneObject.GetComponent<SlotReward>()!.lb_value!, "the reward's amount");
        Click(At(reward, "BtnOk"), () => !reward.SceneObject.ActiveSelf);
        Click(At(missions, "BtnClose"), () => !missions.SceneObject.ActiveSelf);

        var season = (PVPPopSeasonInfo)ui.GetPopupBase(E_PVP_POP.SEASONINFO)!;
        Assert.True(Run(Settled, 600), "the missions' closing");
        Click(At(ui.cMainUI, "FadeWidget/Season/BtnSeasonInfo"), () => season.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 600), "the season information");
        // Inactive cells are left out, so shown[0] is a grade that is really on the screen.
        var shown = season.cells.Where(c => c.SceneObject.ActiveSelf).ToList();
        Assert.NotEmpty(shown);
        var seasonShot = XClick.Shot(host, "pvp-season-info.png");
        XClick.AssertInk(seasonShot, season.lb_titleName!, "the season's title");
        XClick.AssertInk(seasonShot, shown[0].lb_tierNameLanguage!, "the first grade's heading");

        // A tapped tier reward says when it is paid: received for a tier reached, else on reaching it.
        var tier = shown[0].trf_tier_slot!.Children.Select(c => c.SceneObject.GetComponent<PVPSlot_SeasonInfo_Tier>()!).First(t => t.SceneObject.ActiveSelf);
        // The expected text is chosen before the click from the tier's own received mark: active
        // gives TierRewardReceived, inactive gives TierRewardOnReach. The test therefore holds for
        // whichever standing the guest has.
        string said = Game.UI.UIText.Get(tier.obj_get_tier_reward!.ActiveSelf ? PVPSlot_SeasonInfo_Tier.TierRewardReceived : PVPSlot_SeasonInfo_Tier.TierRewardOnReach);
        var line = ui.cLineMsg!.txt_msg!;
        // The text and its visibility are both required, as a hidden line could already hold the
        // words.
        Click(tier.trf_tier_reward!.GetChild(0).Find("bg")!.SceneObject.GetComponent<Widget>()!, () => line.Text == said && line.SceneObject.ActiveInHierarchy);
        XClick.AssertInk(XClick.Shot(host, "pvp-season-tier-reward-said.png"), line, "the tier reward's line");
    }
}
