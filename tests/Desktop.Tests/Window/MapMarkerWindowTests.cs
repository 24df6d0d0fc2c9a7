using System.Numerics;
using Engine.Hosting;
using Engine.Physics3D;
using Engine.UI;
using Game.Lobby;
using Game.Tools.Sandbox;
using Game.Visuals;
using LocalServer;
using LocalServer.Hosting;
using TestKit;

namespace Desktop.Tests.Window;

/// <summary>
/// The real program's lobby with <c>--dev-map-marker --fps</c>: the frame counter stands in the top
/// left corner, and a right click on the world map's ground leaves a marker standing where the
/// headless world map's camera says the ray through the pointer meets the ground.
/// </summary>
[Collection(ProgramCollections.Start)]
public sealed class MapMarkerWindowTests : IDisposable
{
    private const int Width = 1280, Height = 720;
    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("map-marker-window-").FullName;

    public MapMarkerWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_counter_shows_and_a_right_click_on_the_ground_leaves_a_marker_at_the_headless_hit_point()
    {
        // Headless: the lobby once its world map has settled, the map camera's ray through a clear patch of ground, and the counter's label.
        using var peer = InProcessServer.Open();
        using var host = new HeadlessHost();
        InProcessLobby.Reach(host.World, null, peer, limit => host.RunUntil(limit.Until, limit.Steps / 60.0), "map-marker-window-guest");
        host.RunFor(BackgroundManager.FallSeconds + 2.0, 1 / 60f);
        var root = host.World.Scenes.FindObjectOfType<UIRoot>()!;
        root.SetScreenSize(Width, Height);
        var lobby = root.SceneObject.GetComponentInChildren<MainScene>(includeInactive: true)!;
        var lobbyEquip = lobby.Transform.Find("left/btn_equip")!.SceneObject.GetComponent<SpriteWidget>()!;
        var cam = lobby.backgroundMgr!.camBg!;
        cam.ScreenSize = new Vector2(Width, Height);
        var click = new Vector2(980f, 540f);
        var (origin, direction) = cam.ScreenPointToRay(click);
        Assert.True(Physics.Raycast(host.World, origin, direction, out var hit));
        Assert.True(cam.WorldToScreen(hit.Point + new Vector3(0f, Game.Tools.MapMarker.MarkerHeight * 0.6f, 0f), out var post, out _));
        using var headless = new TestWorld(sampleTables: true);
        var counter = FPS_Label.BuildOverlay(headless.World, root => root.SetScreenSize(Width, Height)).label!;

        using var window = ProgramWindow.Open(_display, Path.Combine(_folder, "data"), Width, Height, "--screen", "LOBBY", "--dev-map-marker", "--fps");
        float prefix = ProgramWindow.TextWidth(counter, FPS_Label.Prefix) - 6f;
        var panel = counter.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!.ScreenRect;
        var panelEdge = new Vector2(panel.X + (panel.Width * 0.85f), panel.Y + (panel.Height / 2f)); // over the lobby's light top bar, dark only under the counter
        static int Luma((byte R, byte G, byte B) c) => ((c.R * 3) + (c.G * 6) + c.B) / 10;
        var column = Enumerable.Range(1, 9).Select(i => Vector2.Lerp(click, post, i / 10f)).ToArray();
        // The lobby (its equipment button), the counter's ink, and the ground up the post's line the same a second apart: the map has settled.
        Capture before = null!;
        for (int tries = 0; tries < 40; tries++)
        {
            var a = window.WaitFor("the lobby with its counter", f => ProgramWindow.Shows(f, lobbyEquip.ScreenRect.Center, lobbyEquip) && ProgramWindow.InkWidth(f, counter) >= prefix && Luma(f.At(panelEdge.X, panelEdge.Y)) < 90,
                f => $"{ProgramWindow.Describe(f, lobbyEquip.ScreenRect.Center, lobbyEquip)}; counter ink {ProgramWindow.InkWidth(f, counter)} px, its prefix {prefix} px; {ProgramWindow.Describe(f, panelEdge)}");
            window.Program.Rest(TimeSpan.FromSeconds(1));
            before = window.WaitFor("a later frame", _ => true, _ => string.Empty);
            if (column.All(p => Capture.Near(a.At(p.X, p.Y), before.At(p.X, p.Y), 6)))
            {
                break;
            }
        }

        Directory.CreateDirectory(SteppedWindow.CaptureFolder);
        before.Write(Path.Combine(SteppedWindow.CaptureFolder, "map-marker-before.png"));

        // The marker's post: pixels up its middle from the clicked point change colour.
        int Changed(Capture f) => column.Count(p => !Capture.Near(f.At(p.X, p.Y), before.At(p.X, p.Y), 40));
        window.RightClickUntil(click, "the marker on the ground", f => Changed(f) >= 5, f => $"{(f is null ? 0 : Changed(f))} of {column.Length} points up the post changed")
            .Write(Path.Combine(SteppedWindow.CaptureFolder, "map-marker.png"));
    }
}
