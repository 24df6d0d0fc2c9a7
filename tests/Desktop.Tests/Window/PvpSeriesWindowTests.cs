/*
 * Plays a three-fight PVP series by clicks in a window, then replays its first fight on a headless
 * host and compares the two traces. The windowed half goes from the lobby to the arena, sets the
 * count, follows each fight from VS to result and ends in the summary and its detail. The headless
 * half starts from a fresh server with the same guest name and plays a series of one. FirstFight
 * cuts both traces down to the same stretch with frames counted from zero, so the different times
 * of arrival do not matter. BattleTrace.PvpGm gives the current scene's manager to both halves, so
 * each reads it only after entering its own scene.
 */
using System.Globalization;
using Engine.Raylib;
using Engine.UI;
using Game.Lobby.Stages;
using Game.Pvp.Scene;
using Game;
using Game.Battle.Flow;
using Game.Lobby;
using Game.Pvp;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// A series of three PVP fights played in a real window, by XTest: the lobby's adventure button, the
/// PVP tab, Enter, the battle button, plus twice and the count's fight button; each fight's VS drawn,
/// the speed turned on in the second fight, each result's score drawn; then the summary of three and
/// its detail of three rows. The first fight's trace equals that of the
/// same fight without a window.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PvpSeriesWindowTests
{
    private readonly DisplayFixture _display;

    public PvpSeriesWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void Three_fights_chosen_by_clicks_run_on_by_themselves_to_the_summary_and_its_detail()
    {
        using var peer = InProcessServer.Open();
        // Limits passed to Run count drawn frames, not steps: at eight steps a frame, 4000 frames
        // allow 32,000 steps.
        using var window = SteppedWindow.Open(_display, "pvp-series-window", stepsPerFrame: 8);
        var (host, world) = (window.Host, window.World);
        // The condition is tested before each frame, so nothing runs if it already holds, and once
        // more after the last frame, so success on the final frame still counts.
        bool Run(Func<bool> until, int frames)
        {
            for (int i = 0; i < frames && !until(); i++)
            {
                host.RunFrame();
            }

            return until();
        }

        void Click(Widget widget, Func<bool> done) => XClick.Until(_display, host, widget, done);
        Widget At(Engine.Scene.Component root, string path) => root.Transform.Find(path)!.SceneObject.GetComponent<Widget>()!;

        var tracer = InProcessLobby.Reach(world, host.Show, peer, limit => Run(limit.Until, limit.Steps), "pvp-series-guest");
        InProcessLobby.OpenContents(peer, "pvp-series-guest", ViewPVP.PvpContentIndex); // the arena opens at a level a new guest has not reached
        var lobby = world.Scenes.FindObjectOfType<MainScene>()!;
        lobby.SceneObject.GetComponentInParent<UIRoot>()!.LongPressSeconds = 0f;
        Assert.True(Run(() => !GX.gd.IsConnecting(), 600), "the lobby's opening");
        var pop = (PopAdventure)lobby.pop!.cPopAdventure!;
        Click(At(lobby, "bottom/btn_adventure"), () => pop.SceneObject.ActiveSelf);
        Assert.True(Run(() => !GX.gd.IsConnecting(), 600), "the popup's opening");
        Click(At(pop, "tabs/btn_pvp"), () => pop.adventureType == PopAdventure.E_AdventureType.PVP);
        var view = pop.views[(int)PopAdventure.E_AdventureType.PVP]!;
        Assert.True(Run(() => view.isOpened && !GX.gd.IsConnecting(), 600), "the PVP view");
        var enter = view.SceneObject.GetComponentsInChildren<Button>().First(b => b.SceneObject.Name == "btn_enter");
        // Entering replaces the lobby, so either the new manager or the lobby's end shows that the
        // click worked, and the click is not repeated on a widget that is gone.
        Click(enter.SceneObject.GetComponent<Widget>()!, () => BattleTrace.PvpGm is not null || !lobby.IsAlive);
        PVPGameManager? gm = null;
        // The condition also assigns gm on every poll, so when it passes gm holds the very manager
        // whose UI was seen to have started.
        Assert.True(Run(() => (gm = BattleTrace.PvpGm) is { cUIManager.IsStarted: true } && !GX.gd.IsConnecting(), 600), "the PVP scene");
        var ui = gm!.cUIManager!;
        // Subscribed before the battle button is clicked, so that the first fight's reply is
        // counted too.
        int replies = 0;
        gm.StartReplied += _ => replies++;

        var count = (PVPPopContinueBattle)ui.GetPopupBase(E_PVP_POP.CONTINUEBATTLE)!;
        Click(At(ui.cMainUI!, "FadeWidget/Bottom/BtnBattle"), () => count.SceneObject.ActiveSelf);
        Assert.True(Run(() => !GX.gd.IsConnecting(), 600), "the count's opening");
        for (int n = 2; n <= 3; n++)
        {
            // A copy for each pass, so the condition keeps its own number. The loop expects the
            // count to start at 1: one click brings it to 2 and the second to 3.
            int target = n;
            Click(At(count, "BtnPlus"), () => count.continue_count == target);
        }

        Assert.Equal("3 / 5", count.lb_sliderValue!.Text);
        Click(count.spr_btn_battleBg!, () => !count.SceneObject.ActiveSelf);

        var intro = ui.cBattleLoadingUI!;
        var result = ui.cBattleUI!.cPVPResult!;
        for (int fight = 1; fight <= 3; fight++)
        {
            Assert.True(Run(() => intro.obj_vs!.ActiveSelf, 4000), $"fight {fight}: VS");
            // A condition that is never true makes Run spend its whole limit: four frames, or 32
            // steps, for the VS to appear before the screenshot.
            Run(() => false, 4);
            XClick.AssertInk(XClick.Shot(host, $"pvp-series-vs-{fight}.png"), intro.obj_vs!.Transform.Find("lb_vs")!.SceneObject.GetComponent<Label>()!, $"fight {fight}: VS");
            Assert.True(Run(() => gm.e_pvp_type_battle == PVPGameManager.E_Pvp_Battle_Type.BATTLE, 4000), $"fight {fight}: the fight");
            // The speed is left alone until the second fight, because the first one is compared
            // with a headless fight in which it is not touched.
            if (fight == 2)
            {
                Click(At(ui.cBattleUI, "Button/BtnGameSpeed"), () => GX.gd.pvp_isUse_gameSpeed);
            }

            // The result becomes active before it is fully faded in, so the body's alpha is
            // awaited as well; a shot taken earlier could catch a faint score.
            Assert.True(Run(() => result.SceneObject.ActiveSelf && result.panel_body!.Alpha >= 1f, 40_000), $"fight {fight}: the result");
            XClick.AssertInk(XClick.Shot(host, $"pvp-series-result-{fight}.png"), result.lb_score!, $"fight {fight}: the score");
            if (fight == 3)
            {
                // The series' last result stays until it is tapped.
                Assert.True(Run(() => result.isWaitTap, 4000), "the last result waits");
                Click(result.lb_tap!, () => !result.SceneObject.ActiveSelf);
            }

            // After the first and second fights nothing is clicked: the result must close by
            // itself for the series to go on.
            Assert.True(Run(() => !result.SceneObject.ActiveSelf, 4000), $"fight {fight}: the result's end");
        }

        var summary = (PVPPopContinueBattleResult)ui.GetPopupBase(E_PVP_POP.CONTINUEBATTLERESULT)!;
        var tier = ui.GetPopupBase(E_PVP_POP.TIERREWARD)!;
        // A tier reward may come up ahead of the summary, so either popup ends the wait, and the
        // reward is confirmed first if it is the one showing.
        Assert.True(Run(() => (summary.SceneObject.ActiveSelf || tier.SceneObject.ActiveSelf) && !GX.gd.IsConnecting(), 600), "the stand-by popup");
        if (tier.SceneObject.ActiveSelf)
        {
            Click(At(tier, "Body/BtnOK"), () => summary.SceneObject.ActiveSelf);
            Assert.True(Run(() => !GX.gd.IsConnecting(), 600), "the summary's opening");
        }

        // One start reply for each fight: a series that asked the server only once, or once too
        // often, would fail here.
        Assert.Equal(3, replies);
        Assert.Equal("3", summary.lb_battleCount!.Text);
        var shot = XClick.Shot(host, "pvp-series-summary.png");
        XClick.AssertInk(shot, summary.lb_language_battleCount!, "the summary's fights");
        var detail = summary.cPopBattleDetailInfo!;
        Click(At(summary, "Button/BtnDetailInfo"), () => detail.SceneObject.ActiveSelf);
        Assert.True(Run(() => !GX.gd.IsConnecting(), 600), "the detail's opening");
        // The cell list may hold other cells or inactive ones, so it is filtered before counting.
        // Negating Y puts the row with the greatest Y first.
        var rows = detail.grid_detailInfo!.CellListData!.OfType<PVPSlot_BattleDetailInfo>().Where(r => r.SceneObject.ActiveSelf).OrderBy(r => -r.Transform.LocalPosition.Y).ToList();
        Assert.Equal(3, rows.Count);
        var detailShot = XClick.Shot(host, "pvp-series-detail.png");
        foreach (var row in rows)
        {
            XClick.AssertInk(detailShot, row.lb_heroName!, "a detail row's opponent");
        }

        // The first fight again without a window: a fresh peer, the scene entered by its road, a series of one.
        using var headlessHost = new Engine.Hosting.HeadlessHost();
        using var headlessPeer = InProcessServer.Open();
        // The headless host takes its limit in seconds, so steps are divided by 60: a limit of 600
        // steps becomes 10 s.
        var headlessTrace = InProcessLobby.Reach(headlessHost.World, null, headlessPeer, limit => headlessHost.RunUntil(limit.Until, limit.Steps / 60.0), "pvp-series-guest");
        InProcessLobby.OpenContents(headlessPeer, "pvp-series-guest", ViewPVP.PvpContentIndex);
        Assert.Null(PvpSceneScreens.Enter(headlessHost.World.Scenes.FindObjectOfType<MainScene>()!, (until, seconds) => headlessHost.RunUntil(until, seconds), fight: false));
        // Has to be read after Enter, since until then the property could not give the headless
        // scene's manager; gm above still refers to the windowed one.
        var hgm = BattleTrace.PvpGm!;
        Assert.Null(PvpRoad.StartSeries(hgm.cUIManager!, 1, (until, seconds) => headlessHost.RunUntil(until, seconds)));
        Assert.True(headlessHost.RunUntil(() => hgm.e_pvp_type_battle == PVPGameManager.E_Pvp_Battle_Type.RESULT, 1200));
        // The windowed trace covers three fights and the headless one a single fight, so both are
        // cut by FirstFight before they are compared.
        TestKit.TraceFiles.AssertSame(FirstFight(tracer.Trace.Lines), FirstFight(headlessTrace.Trace.Lines), "pvp-series-first-fight");
    }

    // The first fight's lines, up to its result, each frame counted from the first.
    private static List<string> FirstFight(List<string> lines)
    {
        var pvp = lines.Where(l => l.Contains(" pvp ", StringComparison.Ordinal)).ToList();
        // The first result line closes the stretch and is kept, hence end + 1 below. Each trace
        // must contain one: with no match the index is -1, nothing is taken, and reading pvp[0]
        // throws.
        int end = pvp.FindIndex(l => l.Contains(" pvp result ", StringComparison.Ordinal));
        pvp = pvp.Take(end + 1).ToList();
        // A line starts with one letter and the frame number, ended by a space, so "f1260 pvp ..."
        // gives 1260.
        long Frame(string l) => long.Parse(l.AsSpan(1, l.IndexOf(' ', StringComparison.Ordinal) - 1), CultureInfo.InvariantCulture);
        long first = Frame(pvp[0]);
        // Only the number is rewritten; the rest of the line, from its first space on, stays as it
        // was. If the first line is at frame 1200, "f1260 pvp ..." becomes "f60 pvp ...".
        return pvp.Select(l => "f" + (Frame(l) - first).ToString(CultureInfo.InvariantCulture) + l[l.IndexOf(' ', StringComparison.Ordinal)..]).ToList();
    }
}
