using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Art;

namespace Desktop.Tests.Window;

/// <summary>The real program, started as a user would, in a window on the test display.</summary>
[Collection(WindowCollection.Name)]
public sealed class ProgramWindowTests : IDisposable
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(60);
    private readonly DisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("program-window-").FullName;

    public ProgramWindowTests(DisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void Screenshot_InAWideWindow_ShowsTheTitleScreenFittedToTheWindowAndExitsZero()
    {
        string shot = Path.Combine(_folder, "shots", "title.png");
        var (code, output, errors) = ProgramRun.Start(
            ["--screenshot", shot, "--frames", "4", "--width", "1600", "--height", "720", "--data-folder", Path.Combine(_folder, "data")],
            _display.Name,
            s_timeout);

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        var frame = Capture.Read(shot);
        Assert.Equal((1600, 720), (frame.Width, frame.Height));

        // The same screen built headless on a root of the window's size says where things are.
        using var host = new HeadlessHost();
        var root = new SceneObject("UI Root").AddComponent<UIRoot>();
        root.SetScreenSize(1600, 720);
        var title = TitleScreen.Build(root);
        host.Step();

        // The backdrop follows the window's edges, past the 1280-wide design area; the band spans it too.
        var backdrop = StandInArt.BodyColor(title.Backdrop.SpriteName!, title.Backdrop.Color);
        var band = StandInArt.BodyColor(title.Band.SpriteName!, title.Band.Color);
        foreach (var at in new[] { new Vector2(30, 30), new Vector2(1570, 690), new Vector2(80, 360) })
        {
            var expected = at.Y == 360 ? band : backdrop;
            var got = frame.At(at.X, at.Y);
            Assert.True(Capture.Near(got, (expected.R8, expected.G8, expected.B8), 12), $"at {at}: expected #{expected.ToHex()[..6]}, got #{got.R:X2}{got.G:X2}{got.B:X2}");
        }

        // The title's light gradient text sits in the middle of its label.
        var area = title.Title.ScreenRect;
        Assert.Equal(800, area.Center.X, 1);
        int ink = frame.Count(area, (255, 220, 140), 60);
        Assert.True(ink > 1500, $"the title shows {ink} light pixels in {area}");
        Assert.True(Directory.Exists(Path.Combine(_folder, "data")), "the data folder is made");
    }

    [WindowFact]
    public void ExitAfter_EndsTheProgramCleanly()
    {
        var (code, output, errors) = ProgramRun.Start(["--exit-after", "0.5", "--data-folder", Path.Combine(_folder, "data")], _display.Name, s_timeout);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.DoesNotContain("[error]", errors, StringComparison.Ordinal);
    }
}
