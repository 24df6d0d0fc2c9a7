namespace Desktop.Tests.Window;

/// <summary>
/// F12 in the real program's sandbox (with the frame counter on) writes "capture_&lt;time&gt;.PNG" into
/// "screenshot" in the data folder, and the picture is the window's frame (compared on a grid, the
/// scene moving a little between the two reads); nothing else is written, in the program's working
/// folder least of all (the drawing library's own screenshot key writes no "screenshot000.png").
/// </summary>
[Collection(ProgramCollections.Start)]
public sealed class CaptureWindowTests : IDisposable
{
    private const int F12Keysym = 0xFFC9;

    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("capture-window-").FullName;

    public CaptureWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void F12_in_the_sandbox_writes_the_frame_into_the_data_folder_and_nothing_into_the_working_folder()
    {
        string data = Path.Combine(_folder, "data");
        string shots = Path.Combine(data, "screenshot");
        using var window = ProgramWindow.Open(_display, data, 1280, 720, "--dev", "sandbox", "--fps");
        window.WaitFor("the sandbox", static f => f.At(640, 40) != (0, 0, 0), static _ => "a black window");

        var frame = window.PressUntil(F12Keysym, "the screenshot", _ => Directory.Exists(shots) && Directory.GetFiles(shots).Length > 0, _ => "no file in " + shots);

        string file = Assert.Single(Directory.GetFiles(shots));
        // The program runs in the test's folder (ProgramWindow): the data folder is all it holds.
        Assert.Equal([data], Directory.GetFileSystemEntries(_folder));
        Assert.Matches(@"^capture_\d{14}\.PNG$", Path.GetFileName(file));
        var shot = Capture.Read(file);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        int same = 0, points = 0;
        for (int y = 20; y < 720; y += 40)
        {
            for (int x = 20; x < 1280; x += 40)
            {
                points++;
                same += Capture.Near(shot.At(x, y), frame.At(x, y), 24) ? 1 : 0;
            }
        }

        Assert.True(same >= points * 9 / 10, $"{same} of {points} points match the window's frame");
    }
}
