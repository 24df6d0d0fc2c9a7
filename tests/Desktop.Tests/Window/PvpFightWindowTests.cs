/*
 * Plays the same fight twice, first by clicks in a stepped window and then headless on a fresh
 * server, and compares the two traces. In the window, a click is followed by running frames until
 * the game reaches the state the next step needs, usually with no request still open. Shots are
 * taken at the start, at the end and, if the fight lasts long enough, in between; living units are
 * located through the scene's camera and checked against the pixels. Fight reduces both traces to
 * lines that can be compared, since the roads to the fight differ in length.
 */
using System.Globalization;
using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;
using Engine.UI;
using Game.Lobby.Stages;
using Game.Pvp.Scene;
using Game;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Lobby;
using Game.Pvp;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// A PVP fight played in a real window: the lobby's adventure button, the PVP tab, Enter, the
/// battle button and the count's fight button clicked, frames at the start, mid-fight and the end checked against the scene's units through its
/// camera, and the fight's trace equal to that of the same fight without a window.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PvpFightWindowTests
{
    private const int Width = 1280;
    /// <summary>
    /// Also the base for the background sample in AssertUnitsDrawn, so the window has to be opened
    /// at this height.
    /// </summary>
    private const int Height = 720;

    private readonly DisplayFixture _display;

    public PvpFightWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void Clicked_from_the_lobby_a_fight_shows_its_units_where_the_scene_puts_them_and_traces_as_without_a_window()
    {
        string folder = Directory.CreateTempSubdirectory("pvp-window-").FullName;
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "pvp-window", stepsPerFrame: 8, width: Width, height: Height);
        var (host, world) = (window.Host, window.World);
        bool Run(Func<bool> until, int frames)
        {
            // The condition is tested before a frame runs and once more after the loop, so one met
            // by the last frame still counts. The limit is in host frames, of 8 steps here.
            for (int i = 0; i < frames && !until(); i++)
            {
                host.RunFrame();
            }

            return until();
        }

        // The tracer is kept for the comparison at the end; the headless run uses the same guest
        // name and opens the same content.
        var tracer = InProcessLobby.Reach(world, host.Show, peer, limit => Run(limit.Until, limit.Steps), "pvp-guest");
        InProcessLobby.OpenContents(peer, "pvp-guest", ViewPVP.PvpContentIndex); // the arena opens at a level a new guest has not reached
        var lobby = world.Scenes.FindObjectOfType<MainScene>()!;
        lobby.SceneObject.GetComponentInParent<UIRoot>()!.LongPressSeconds = 0f;
        Assert.True(Run(() => !GX.gd.IsConnecting(), 600), "the lobby's opening");
        var pop = (PopAdventure)lobby.pop!.cPopAdventure!;
        Click(host, lobby.Transform.Find("bottom/btn_adventure")!.SceneObject.GetComponent<Widget>()!, () => pop.SceneObject.ActiveSelf);
        Assert.True(Run(() => !GX.gd.IsConnecting(), 600), "the popup's opening");
        Click(host, pop.Transform.Find("tabs/btn_pvp")!.SceneObject.GetComponent<Widget>()!, () => pop.adventureType == PopAdventure.E_AdventureType.PVP);
        var view = pop.views[(int)PopAdventure.E_AdventureType.PVP]!;
        Assert.True(Run(() => view.isOpened && !GX.gd.IsConnecting(), 600), "the PVP view");
        var enter = view.Transform.Find("c/btn_enter") ?? view.SceneObject.GetComponentsInChildren<Button>().First(b => b.SceneObject.Name == "btn_enter").Transform;
        // Either sign will do, because the lobby may be gone before the PVP manager is there; the
        // wait below then insists on the manager.
        Click(host, enter.SceneObject.GetComponent<Widget>()!, () => BattleTrace.PvpGm is not null || !lobby.IsAlive);
        PVPGameManager? gm = null;
        // The pattern assigns gm while it tests it, so success also proves that gm and its UI
        // manager are not null.
        Assert.True(Run(() => (gm = BattleTrace.PvpGm) is { cUIManager.IsStarted: true } && !GX.gd.IsConnecting(), 600), "the PVP scene");
        var fight = gm!.cUIManager!.cMainUI!.Transform.Find("FadeWidget/Bottom/BtnBattle")!.SceneObject.GetComponent<Widget>()!;
        var count = (PVPPopContinueBattle)gm.cUIManager.GetPopupBase(E_PVP_POP.CONTINUEBATTLE)!;
        Click(host, fight, () => count.SceneObject.ActiveSelf);
        Assert.True(Run(() => !GX.gd.IsConnecting(), 600), "the count's opening");
        Click(host, count.spr_btn_battleBg!, () => gm.e_pvp_type_battle == PVPGameManager.E_Pvp_Battle_Type.BATTLE);

        AssertUnitsDrawn(Shot(host, folder, "start"), gm, "start");
        // limit_time_pvp counts down, so the difference is the time fought: with a limit of 60,
        // this would hold once it fell below 52. A fight that ends sooner also ends the wait, and
        // then no mid shot is taken.
        Assert.True(Run(() => gm.PVP_LIMIT_PLAY_TIME - gm.limit_time_pvp > 8f || gm.e_pvp_type_battle != PVPGameManager.E_Pvp_Battle_Type.BATTLE, 2000), "mid-fight");
        if (gm.e_pvp_type_battle == PVPGameManager.E_Pvp_Battle_Type.BATTLE)
        {
            AssertUnitsDrawn(Shot(host, folder, "mid"), gm, "mid");
        }

        var result = gm.cUIManager.cBattleUI!.cPVPResult!;
        // The panel must be fully opaque, or the outcome's colour would still be blended with what
        // lies behind it.
        Assert.True(Run(() => result.SceneObject.ActiveSelf && result.panel_body!.Alpha >= 1f, 20_000), "the result");
        var end = Shot(host, folder, "end");
        // Winning and losing both pass; the active object decides which label is looked for.
        var banner = (result.obj_win!.ActiveSelf ? result.obj_win : result.obj_lose!).Transform.Find("lb_name")!.SceneObject.GetComponent<Engine.UI.Label>()!;
        Assert.True(end.Count(banner.ScreenRect, StandInColour.ToBytes(banner.Color), 48) > 10, "the outcome");
        foreach (string name in new[] { "start", "mid", "end" })
        {
            // "mid" is missing when the fight ended early.
            if (File.Exists(Path.Combine(folder, name + ".png")))
            {
                Directory.CreateDirectory(SteppedWindow.CaptureFolder);
                File.Copy(Path.Combine(folder, name + ".png"), Path.Combine(SteppedWindow.CaptureFolder, "pvp-" + name + ".png"), overwrite: true);
            }
        }

        // The same fight without a window: a fresh peer, the scene entered by its road and the battle button pressed.
        using var headless = new Engine.Hosting.HeadlessHost();
        using var headlessPeer = InProcessServer.Open();
        // The limit comes in steps and the headless host wants seconds: 600 steps become 10
        // seconds.
        var headlessTrace = InProcessLobby.Reach(headless.World, null, headlessPeer, limit => headless.RunUntil(limit.Until, limit.Steps / 60.0), "pvp-guest");
        InProcessLobby.OpenContents(headlessPeer, "pvp-guest", ViewPVP.PvpContentIndex);
        // With fight: false the scene is only entered; StartSeries below starts the battle. Both
        // must return null for the test to go on.
        Assert.Null(PvpSceneScreens.Enter(headless.World.Scenes.FindObjectOfType<MainScene>()!, (until, seconds) => headless.RunUntil(until, seconds), fight: false));
        var hgm = BattleTrace.PvpGm!;
        Assert.Null(PvpRoad.StartSeries(hgm.cUIManager!, 1, (until, seconds) => headless.RunUntil(until, seconds)));
        Assert.True(headless.RunUntil(() => hgm.e_pvp_type_battle == PVPGameManager.E_Pvp_Battle_Type.RESULT, 1200));
        TestKit.TraceFiles.AssertSame(Fight(tracer.Trace.Lines), Fight(headlessTrace.Trace.Lines), "pvp-window-against-headless");
        // Reached only when the assertions above held, so a failed run keeps its captures.
        Directory.Delete(folder, recursive: true);
    }

    // The fight's own lines, each frame counted from the first.
    private static List<string> Fight(List<string> lines)
    {
        var pvp = lines.Where(l => l.Contains(" pvp ", StringComparison.Ordinal)).ToList();
        // Takes the digits between the line's first character and its first space: "f120 pvp ..."
        // gives 120.
        long Frame(string l) => long.Parse(l.AsSpan(1, l.IndexOf(' ', StringComparison.Ordinal) - 1), CultureInfo.InvariantCulture);
        // Throws when there is no pvp line, so two empty traces can't pass as equal.
        long first = Frame(pvp[0]);
        // If the first line is at frame 120, one at "f135" becomes "f15"; the rest of the line,
        // from its first space on, is kept as it is.
        return pvp.Select(l => "f" + (Frame(l) - first).ToString(CultureInfo.InvariantCulture) + l[l.IndexOf(' ', StringComparison.Ordinal)..]).ToList();
    }

    // Each living unit's figure differs from the field behind it at its body, through the scene's camera.
    private static void AssertUnitsDrawn(Capture frame, PVPGameManager gm, string when)
    {
        var camera = gm.sceneCamera!;
        foreach (var unit in new[] { gm.cPlayerCamp!, gm.cOpponentCamp! }.SelectMany(c => c.trf_this!.Children).Select(c => c.SceneObject.GetComponent<BaseUnit>()).OfType<BaseUnit>().Where(u => !u.isDead))
        {
            var body = camera.WorldToScreen(unit.Transform.Position + new Vector3(0, 0.65f, 0));
            // The field's colour is taken in the unit's own column, 4 pixels above the bottom
            // edge, at row 716.
            var beside = frame.At(body.X, Height - 4);
            // More than 60 of the square's 576 pixels must differ from the field.
            Assert.True(frame.CountOther(new Rect(body.X - 12, body.Y - 12, 24, 24), beside, 30) > 60, $"{when}: {unit.SceneObject.Name} drawn near {body}");
        }
    }

    private void Click(DesktopHost host, Widget widget, Func<bool> done) => XClick.Until(_display, host, widget, done);

    private static Capture Shot(DesktopHost host, string folder, string name)
    {
        string shot = Path.Combine(folder, name + ".png");
        host.CaptureNextFrame(shot);
        // The capture is requested first and this frame fulfils it. No further frame runs before
        // the caller's checks, so the units still stand where they were drawn.
        host.RunFrame();
        Assert.Equal(string.Empty, host.LastCaptureError);
        return Capture.Read(shot);
    }
}
