using Engine.UI;
using Game.Startup;
using Game.Tools.Sandbox;
using Game.Tools.Zones;
using TestKit;

namespace Desktop.Tests.Window;

/// <summary>
/// The real program with <c>--dev zones</c>, at the places the headless previewer gives: it opens on
/// its first wave preset with no server or sign-in, a click on the next-preset arrow shows the
/// preset the headless previewer steps to, and a click on an entry cell lays its spawn points out
/// where the headless scene puts them.
/// </summary>
[Collection(ProgramCollections.Start)]
public sealed class ZonePreviewWindowTests : IDisposable
{
    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("zones-window-").FullName;

    public ZonePreviewWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_next_preset_arrow_shows_the_preset_the_headless_previewer_steps_to()
    {
        using var headless = new TestWorld(sampleTables: true);
        headless.World.MakeCurrent();
        GameScenes.Register(headless.World);
        SandboxScenes.Register(headless.World, null, new DevClipboard());
        headless.World.Scenes.LoadScene(ZoneMaker.SceneName);
        for (int i = 0; i < 3; i++)
        {
            headless.Host.Step();
        }

        var zm = headless.World.Scenes.FindObjectOfType<ZoneMaker>()!;
        var name = zm.lb_stageName!;
        name.Root!.SetScreenSize(1280, 720);
        name.Root.LayoutNow();
        string first = name.Text;
        var next = zm.obj_waveList!.Transform.Find("NextWave")!.SceneObject.GetComponent<Widget>()!;
        zm.OnClickNextWave();
        headless.Host.Step();
        string second = name.Text;
        Assert.NotEqual(first, second);

        using var window = ProgramWindow.Open(_display, Path.Combine(_folder, "data"), 1280, 720, "--dev", "zones");
        window.WaitFor("the first preset", f => ProgramWindow.ShowsText(f, name, first), f => ProgramWindow.DescribeText(f, name, first));
        Directory.CreateDirectory(SteppedWindow.CaptureFolder);
        // One click: on a busy machine loading the next preset can take longer than a click's retry,
        // and a second click taken would step past it. The scene holds no input back once it shows.
        window.Click(next.ScreenRect.Center);
        window.WaitFor("the first preset gone", f => !ProgramWindow.ShowsText(f, name, first), f => ProgramWindow.DescribeText(f, name, first));
        window.WaitFor("the next preset", f => ProgramWindow.ShowsText(f, name, second), f => ProgramWindow.DescribeText(f, name, second))
            .Write(Path.Combine(SteppedWindow.CaptureFolder, "zones-next-preset.png"));

        // The preset's first normal entry laid out: each spawn point's mark where the headless battle camera puts it.
        var cell = zm.listNSlotWave[0];
        var load = cell.Transform.Find("Load")!.SceneObject.GetComponent<Widget>()!;
        zm.OnClickLoadEntry(cell.input_name!.Value);
        headless.Host.Step();
        var camera = headless.World.Scenes.FindObjectOfType<Game.Battle.Flow.GameManager>()!.cBattleMgrCamera!.GetGameCamera()!;
        camera.ScreenSize = new System.Numerics.Vector2(1280, 720);
        var marks = zm.tr_spawnPointLayer!.Children.Select(c => c.Find("mark")!.SceneObject.GetComponent<Engine.Rendering.SpriteRenderer2D>()!).ToList();
        Assert.NotEmpty(marks);
        var points = marks.Select(m => (At: camera.WorldToScreen(m.Transform.Position), Colour: StandInColour.ToBytes(m.Color))).ToList();
        bool Shows(Capture f) => points.All(p => f.Count(new Engine.Rendering.Rect(p.At.X - 8, p.At.Y - 8, 16, 16), p.Colour, 30) > 100);
        window.ClickUntil(load.ScreenRect.Center, "the entry's spawn points", Shows, f => string.Join("; ", points.Select(p => $"{p.Colour} at {p.At}: {f?.Count(new Engine.Rendering.Rect(p.At.X - 8, p.At.Y - 8, 16, 16), p.Colour, 30)} px")))
            .Write(Path.Combine(SteppedWindow.CaptureFolder, "zones-entry-layout.png"));
    }
}
