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
    public void Screenshot_InAWideWindow_ShowsTheTitleLetterboxedAndExitsZero()
    {
        string shot = Path.Combine(_folder, "shots", "title.png");
        var (code, output, errors) = ProgramRun.Start(
            ["--screenshot", shot, "--frames", "4", "--width", "1600", "--height", "720", "--data-folder", Path.Combine(_folder, "data")],
            _display.Name,
            s_timeout);

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        var frame = Capture.Read(shot);
        Assert.Equal((1600, 720), (frame.Width, frame.Height));

        // 1280 x 720 scaled by 1 into 1600 x 720: 160-pixel bars left and right, the design area between.
        Assert.Equal((0, 0, 0), frame.At(80, 360));
        Assert.Equal((0, 0, 0), frame.At(1520, 360));
        var backdrop = Desktop.TitleScreen.Backdrop;
        Assert.True(Capture.Near(frame.At(170, 20), (backdrop.R8, backdrop.G8, backdrop.B8), 4), "the design area starts after the left bar");

        // The title's light gradient text sits in the middle.
        int ink = frame.Count(new Engine.Rendering.Rect(560, 230, 480, 200), (255, 220, 140), 60);
        Assert.True(ink > 1500, $"the title shows {ink} light pixels");
        Assert.True(File.Exists(Path.Combine(_folder, "data", "settings.json")) || Directory.Exists(Path.Combine(_folder, "data")), "the data folder is made");
    }

    [WindowFact]
    public void ExitAfter_EndsTheProgramCleanly()
    {
        var (code, output, errors) = ProgramRun.Start(["--exit-after", "0.5", "--data-folder", Path.Combine(_folder, "data")], _display.Name, s_timeout);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.DoesNotContain("[error]", errors, StringComparison.Ordinal);
    }
}
