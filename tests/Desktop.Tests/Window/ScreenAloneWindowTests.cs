namespace Desktop.Tests.Window;

/// <summary>
/// The real program with <c>--screen NAME --screenshot FILE</c>: a guest of a fresh local server,
/// the one screen opened and its frame written, the program ending with 0.
/// </summary>
[Collection(ProgramCollections.Start)]
public sealed class ScreenAloneWindowTests : IDisposable
{
    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("screen-alone-").FullName;

    public ScreenAloneWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Each screen with a point of its own in the frame: the options' light page, the adventure's light zone panel, the result's blue Retry button, the guild list's light row.</summary>
    [WindowTheory]
    [InlineData("POP_OPTION", 640, 470, "light")]
    [InlineData("POP_ADVENTURE", 640, 650, "light")]
    [InlineData("ZONE_RESULT", 1060, 256, "blue")]
    [InlineData("POP_GUILD", 290, 300, "light")]
    public void A_screen_opened_alone_is_shown_in_the_frame_written(string screen, int x, int y, string look)
    {
        string shot = Path.Combine(_folder, screen + ".png");
        var (code, output, errors) = ProgramRun.Start(["--screen", screen, "--screenshot", shot, "--data-folder", Path.Combine(_folder, "data")], _display.Name, TimeSpan.FromSeconds(120));
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Contains($"Screen {screen} shown.", output, StringComparison.Ordinal);
        Assert.True(output.IndexOf($"Screen {screen} shown.", StringComparison.Ordinal) < output.IndexOf("Screenshot ", StringComparison.Ordinal), output);
        var frame = Capture.Read(shot);
        File.Copy(shot, Path.Combine(Directory.CreateDirectory(SteppedWindow.CaptureFolder).FullName, "screen-" + screen + ".png"), overwrite: true);
        Assert.Equal((1280, 720), (frame.Width, frame.Height));
        var (r, g, b) = frame.At(x, y);
        bool shows = look == "light" ? Math.Min(r, Math.Min(g, b)) > 190 : b > r + 60 && b > 150;
        Assert.True(shows, $"{screen}: ({r}, {g}, {b}) at ({x}, {y}) is not {look}");
    }
}
