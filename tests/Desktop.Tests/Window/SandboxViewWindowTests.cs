using System.Numerics;
using Engine.UI;
using Game.Tools.Sandbox;
using TestKit;

namespace Desktop.Tests.Window;

/// <summary>
/// The real program with <c>--dev sandbox</c>, at the places the headless sandbox gives: the side
/// menu's view page, a click on its tilt slider, and the map's ground edge moving in the frame to the
/// row the headless battle camera puts it at for that tilt (read right of the open menu, clear of the
/// fighters and the buttons).
/// </summary>
[Collection(ProgramCollections.Start)]
public sealed class SandboxViewWindowTests : IDisposable
{
    private const int Width = 1280, Height = 720;

    private const float Column = 950f;

    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("sandbox-view-window-").FullName;

    public SandboxViewWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_tilt_slider_tilts_the_map_as_the_headless_camera_says()
    {
        using var headless = new TestWorld(sampleTables: true);
        var l = Layout.Headless(headless);
        Assert.True(Math.Abs(l.EdgeAfter - l.EdgeBefore) > 20f, $"the edge moves from {l.EdgeBefore} to {l.EdgeAfter}");

        using var window = ProgramWindow.Open(_display, Path.Combine(_folder, "data"), Width, Height, "--dev", "sandbox");
        window.WaitFor("the sandbox", l.TotalAt, l.TotalPanel);
        window.ToggleUntil(l.ArrowClosed, "the side menu", f => ProgramWindow.Shows(f, l.TabsAt, l.TabFace), f => ProgramWindow.Describe(f, l.TabsAt, l.TabFace));
        var before = window.ClickUntil(l.ViewTab, "the view page", f => ProgramWindow.ShowsText(f, l.Tilt, l.TiltBefore), f => ProgramWindow.DescribeText(f, l.Tilt, l.TiltBefore));
        var after = window.ClickUntil(l.SliderAt, "the tilt taken", f => ProgramWindow.ShowsText(f, l.Tilt, l.TiltAfter), f => ProgramWindow.DescribeText(f, l.Tilt, l.TiltAfter));
        Directory.CreateDirectory(SteppedWindow.CaptureFolder);
        before.Write(Path.Combine(SteppedWindow.CaptureFolder, "sandbox-view-before.png"));
        after.Write(Path.Combine(SteppedWindow.CaptureFolder, "sandbox-view-tilted.png"));

        // Just below the edge the tilted frame shows the ground's top rows, as the untilted one did below its own edge;
        // just above it, something else (the edge has moved by more than 20 rows, so this is not the old edge).
        var ground = before.At(Column, l.EdgeBefore + 5f);
        var below = after.At(Column, l.EdgeAfter + 5f);
        Assert.True(Capture.Near(ground, below, 12), $"below the edge: {below} at y {l.EdgeAfter + 5f}, was {ground} at y {l.EdgeBefore + 5f}");
        var above = after.At(Column, l.EdgeAfter - 5f);
        Assert.False(Capture.Near(ground, above, 40), $"above the edge: {above} at y {l.EdgeAfter - 5f} is the ground's {ground}");
    }

    /// <summary>The sandbox as the program builds it, headless: the menu, the view page, the tilt slider, and the ground's top edge on screen before and after.</summary>
    private sealed record Layout(
        Vector2 TotalAt, SpriteWidget TotalPanel, Vector2 ArrowClosed, Vector2 TabsAt, SpriteWidget TabFace, Vector2 ViewTab,
        Label Tilt, string TiltBefore, Vector2 SliderAt, string TiltAfter, float EdgeBefore, float EdgeAfter)
    {
        public static Layout Headless(TestWorld world)
        {
            var dts = SandboxWindowTests.Sandbox(world);
            var root = dts.dmgTxt!.Root!;
            var closed = Sprite(dts.leftMenuTr!, "Arrow").ScreenRect.Center;
            var total = dts.dmgTxt.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!;
            var totalAt = new Vector2(total.ScreenRect.X + 10, total.ScreenRect.Center.Y);

            dts.OnClickLeftBtn();
            Step(40);
            root.LayoutNow();
            var tab0 = Sprite(dts.leftMenuTr!, "Tab0");
            var tabsAt = new Vector2(tab0.ScreenRect.X + 6, tab0.ScreenRect.Y + 6);
            var viewTab = Sprite(dts.leftMenuTr!, "Tab5").ScreenRect.Center;
            dts.left_toggleGroups[5]!.Value = true;
            Step(120); // the camera settles
            root.LayoutNow();

            var panel = dts.viewPanel!;
            var camera = dts.gm!.cBattleMgrCamera!.GetGameCamera()!;
            camera.ScreenSize = new Vector2(Width, Height);
            string tiltBefore = panel.lb_rotX!.Text;
            float edgeBefore = GroundEdge(dts, camera);

            // A press on the track takes the value under the pointer, at a whole pixel as the window gives it:
            // some 15 degrees more tilt, so the ground edge stays in view.
            var track = panel.sliderRotX!.Background!.ScreenRect;
            float more = TestViewPanel.Position(panel.currentSetting!.rotX + 15f, TestViewPanel.RotXRange);
            var at = new Vector2(MathF.Round(track.X + (track.Width * more)), MathF.Round(track.Center.Y));
            panel.sliderRotX.SetValue((at.X - track.X) / track.Width, notify: true);
            Step(120);
            return new Layout(totalAt, total, closed, tabsAt, tab0, viewTab, panel.lb_rotX, tiltBefore, at, panel.lb_rotX.Text, edgeBefore, GroundEdge(dts, camera));

            void Step(int frames) => SandboxWindowTests.Frames(world, frames);
        }

        // The screen row of the top of the map's ground strip: its picture stands at its centre's place
        // through the camera, at its full height in the camera's scale.
        private static float GroundEdge(DamageTestScene dts, Engine.Cameras.OrthographicCamera camera)
        {
            var ground = dts.gm!.cBattleMgrMap!.curMap!.GetComponent<Game.Visuals.ParallaxMap>()!.ground_1!.Find("picture")!.SceneObject.GetComponent<Engine.Rendering.SpriteRenderer2D>()!;
            return camera.WorldToScreen(ground.Transform.Position).Y - (ground.Size.Y * ground.Transform.LossyScale.Y * camera.Scale * ground.Pivot.Y);
        }

        private static SpriteWidget Sprite(Engine.Scene.Transform parent, string path) => SandboxWindowTests.Sprite(parent, path);
    }
}
