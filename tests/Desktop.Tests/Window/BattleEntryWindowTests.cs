using Engine.Hosting;
using Engine.UI;
using Game.Lobby.Stages;
using Game.Lobby;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The way into the first zone in the real program, frame by frame from the adventure popup's Join:
/// the battle HUD stays off the black of the start (the loading curtain and the zone's title card)
/// and comes in with the fight, so none of its panels or buttons stands over the black unfilled.
/// </summary>
[Collection(ProgramCollections.Road)]
public sealed class BattleEntryWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("battle-entry-").FullName;

    public BattleEntryWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_hud_comes_in_with_the_fight_and_never_over_the_black_start()
    {
        // Where to click, from the lobby built headless on a server of its own.
        using var peer = InProcessServer.Open();
        using var host = new HeadlessHost();
        InProcessLobby.Reach(host.World, null, peer, limit => host.RunUntil(limit.Until, limit.Steps / 60.0), "entry-twin");
        var root = host.World.Scenes.FindObjectOfType<UIRoot>()!;
        root.SetScreenSize(Width, Height);
        var lobby = root.SceneObject.GetComponentInChildren<MainScene>(includeInactive: true)!;
        host.RunFor(1.0, 1 / 60f);
        var lobbyBack = lobby.Transform.Find("top/bar")!.SceneObject.GetComponent<SpriteWidget>()!;
        var lobbyShown = Spot.Of(lobbyBack, LobbyWindow.Arrived(lobbyBack, root.Scale));
        var adventure = Spot.Of(lobby.Transform.Find("bottom/btn_adventure")!.SceneObject.GetComponent<SpriteWidget>()!);
        var join = Spot.Of(((PopAdventure)lobby.pop!.cPopAdventure!).Zone!.lb_BtnJoin!.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!);

        using var window = ProgramWindow.Open(_display, Path.Combine(_folder, "data"), Width, Height, 300, "--screen", "LOBBY");
        window.WaitFor("the lobby", lobbyShown.Shows, lobbyShown.Describe);
        // The popup opens as the lobby's bars slide away: its frame is looked at once the top bar has left its place.
        window.ClickUntil(adventure.At, "the adventure popup's Join", f => join.Shows(f) && !lobbyShown.Shows(f), f => join.Describe(f) + "; top bar: " + lobbyShown.Describe(f));

        // The hero panel's health fill, red at the bottom left, tells the HUD; the middle of the screen
        // black tells the start's curtain or title card.
        static bool Hud(Capture f) => f.Count(new Engine.Rendering.Rect(30, 658, 280, 14), (208, 52, 52), 40) > 1500;
        static bool Black(Capture f) => new[] { (640f, 420f), (300f, 500f), (980f, 300f) }.All(p => Capture.Near(f.At(p.Item1, p.Item2), (0, 0, 0), 6));

        // Join is clicked until the fight's start shows: a click landing while the popup still opens
        // is dropped. Once the start's curtain or the fight shows, or the scene logged, it was taken.
        bool Started(Capture f) => Black(f) || Hud(f) || RoadToLobbyWindowTests.CountOf(window.Program.Output, "Scene loaded: GameScene") > 0;
        var start = window.ClickUntil(join.At, "the fight's start", Started, f => $"black {f is not null && Black(f)}, HUD {f is not null && Hud(f)}; {join.Describe(f)}", landed: Started);
        Assert.False(Hud(start) && Black(start), "the HUD over the black start");
        // Until the HUD has shown over the fight in two frames read, before the first blows.
        int frames = 0, shown = 0;
        window.WaitFor("the fight with its HUD", f =>
        {
            frames++;
            if (Hud(f) && Black(f))
            {
                f.Write(Path.Combine(SteppedWindow.CaptureFolder, "battle-entry-hud-over-black.png"));
                Assert.Fail($"the HUD over the black start at frame {frames} read");
            }

            shown = Hud(f) && !Black(f) ? shown + 1 : 0;
            return shown >= 2;
        }, f => $"{frames} frames read; the last {(f is null ? "none" : $"HUD {Hud(f)}, black {Black(f)}")}");
    }
}
