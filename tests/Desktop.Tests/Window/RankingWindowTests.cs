/*
 * Walks one path through the lobby's popups against an in-process server, each click leading to
 * the state the next one needs: rankings, abyss tab, second page, a ranked player's hero, one worn
 * piece. The popups are the lobby's own objects, so the test reads their fields to know when a
 * click has taken effect. Captured frames then show whether the window draws what those fields
 * claim. The order matters, because the row is looked up on the page left open and the piece on
 * the hero that row opened.
 */
using Engine.Scene;
using Engine.UI;
using Game.Events.Ranking;
using Game;
using Game.Events;
using Game.Lobby;
using Game.Equipment;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The total rankings in a real window with the game's scenes and the built art, by clicks only:
/// from the lobby's ranking button to the abyss tab's second page, a row's info button opens that
/// player's hero with the lobby's hero dressed on the popup's stage, and a worn piece opens its view;
/// the frames show the pieces and the figure where the tree puts them.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RankingWindowTests
{
    private const string Login = "ranking-window-guest";

    private readonly DisplayFixture _display;

    public RankingWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void A_ranked_players_hero_and_a_piece_of_it_open_from_the_abyss_rankings_second_page()
    {
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "ranking-window", stepsPerFrame: 8);
        bool Run(Func<bool> until, int steps) => window.Run(until, steps);
        InProcessLobby.Reach(window.World, window.Host.Show, peer, limit => Run(limit.Until, limit.Steps), Login);
        var lobby = window.World.Scenes.FindObjectOfType<MainScene>()!;
        bool Idle() => !GX.gd.IsConnecting();
        // A tab's label sits inside its button, so the widget to press is the label's parent.
        static Widget ButtonOf(Label caption) => caption.Transform.Parent!.SceneObject.GetComponent<Widget>()!;
        // Besides its own condition, each click waits until no request is pending, so the next
        // step reads answered data. The centre is passed as a function, so it can be read again if
        // the widget moves.
        void Click(Widget widget, Func<bool> done, string what) => window.ClickUntil(() => widget.ScreenRect.Center, () => done() && Idle(), () => what);
        Widget At(Component screen, string path) => screen.Transform.Find(path)!.SceneObject.GetComponent<Widget>()!;

        var ranking = (PopRanking)lobby.pop!.cPopRanking!;
        // An open popup alone is not enough: its list must hold rows.
        Click(At(lobby, "right/btn_ranking"), () => ranking.SceneObject.ActiveInHierarchy && ranking.OnGetItemCount() > 0, "the rankings");
        Click(ButtonOf(ranking.lb_TapLabel[(int)PopRanking.TapType.Tap_Abyss]!), () => ranking.taptype == PopRanking.TapType.Tap_Abyss, "the abyss tab");
        Click(At(ranking, "Frame/btn_page_right"), () => ranking.m_nPageNumber == 2, "the abyss's second page");
        Run(() => false, 30);

        // The player's own row is a RankingSlot as well and is left out, so rank 11 has to come
        // from the listed page. A slot without abyss data compares null with 11 and is passed
        // over.
        var row = ranking.SceneObject.GetComponentsInChildren<RankingSlot>().First(r => r.SceneObject != ranking.xMyRanking && r.m_tAbyssRankingData?.abyss_ranking == 11);
        var hero = lobby.pop.cPopRankHeroInfo!;
        Click(At(row, "spr_bg/btn_info"), () => hero.SceneObject.ActiveInHierarchy && !Game.UI.PopAnimCtrl.isAnimLock, "the ranked player's hero");
        Assert.Equal(row.m_tAbyssRankingData!.hero_name, hero.lb_user_name!.Text);
        // The very hero object of the lobby now hangs under the popup's stage; a second figure
        // would fail here.
        Assert.Same(lobby.pos_hero_rank_info, lobby.cHeroPlay!.Transform.Parent);
        Run(() => false, 30);

        var weapon = hero.equip_items[0]!;
        var icon = weapon.cEquipIcon.spr_icon!;
        var shown = window.Frame("the ranked hero", () => true, 2, "ranking-hero.png");
        Assert.True(ProgramWindow.ShowsIn(shown, icon.ScreenRect, icon, 20), ProgramWindow.Describe(shown, icon.ScreenRect.Center, icon));
        Assert.True(ProgramWindow.ShowsText(shown, hero.lb_user_name, hero.lb_user_name.Text), ProgramWindow.DescribeText(shown, hero.lb_user_name, hero.lb_user_name.Text));
        var stage = hero.Transform.Find("Frame/stage")!.SceneObject.GetComponent<SpriteWidget>()!;
        // An inverse check: with no figure drawn, the stage's own sprite would show at its centre
        // and fail this.
        Assert.False(ProgramWindow.Shows(shown, stage.ScreenRect.Center, stage), "the hero's figure stands on the stage, over it: " + ProgramWindow.Describe(shown, stage.ScreenRect.Center, stage));

        var view = lobby.pop.cPopEquipView!;
        Click(At(weapon, "spr_bg"), () => view.SceneObject.ActiveInHierarchy, "the piece's view");
        Assert.Equal(E_EquipViewType.OTHERUSER, view.e_optionViewType);
        // Ties the view to the slot clicked, since a view opened on another piece would pass the
        // checks above.
        Assert.Equal(weapon.equipData!.EquipId, view.equipData!.EquipId);
        // Lets the opening animation finish, within 120 steps, before the picture is taken.
        Run(() => !Game.UI.PopAnimCtrl.isAnimLock, 120);
        window.Frame("the piece's view", () => true, 2, "ranking-piece.png");
    }
}
