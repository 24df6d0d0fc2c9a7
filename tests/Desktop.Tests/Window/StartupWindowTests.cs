/*
 * Starts the program with command-line options and judges it by its exit code, its output and the
 * screenshot it leaves. Where a picture has to be judged, the logo scene is also loaded headless
 * at the window's size, and its widgets say which colour belongs at which point. Most tests let
 * the program end by its own frame or time limit; the last one launches it and reads its output
 * while it runs. Screenshots and program data go to a folder that belongs to one test run.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.UI;
using Game.Startup;

namespace Desktop.Tests.Window;

/// <summary>The real program opens on the start-up scene and moves on to the title scene.</summary>
[Collection(ProgramCollections.Start)]
public sealed class StartupWindowTests : IDisposable
{
    /// <summary>
    /// Has to stay well above the longest time limit passed along with it, 8 s, since start-up
    /// comes on top.
    /// </summary>
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(60);
    private readonly ProgramDisplayFixture _display;
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so no run sees the data of
    /// another, and Dispose removes the folder afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("startup-window-").FullName;

    public StartupWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_first_frames_show_the_logo_scene_fitted_to_a_wide_window()
    {
        string shot = Path.Combine(_folder, "logo.png");
        var (code, output, errors) = ProgramRun.Start(
            ["--screenshot", shot, "--frames", "4", "--width", "1600", "--height", "720", "--data-folder", Path.Combine(_folder, "data")],
            _display.Name,
            s_timeout);
        // Checked before the file is read, so a failed start reports its output instead of a
        // missing picture.
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Contains("Scene loaded: LogoScene", output, StringComparison.Ordinal);
        var frame = Capture.Read(shot);

        // The same scene built headless on a root of the window's size says where things are.
        using var host = HeadlessLayout.Load(GameScenes.Logo, 1600, 720, out var root);
        var backdrop = host.World.Scenes.Find("UI Root/Logo/Backdrop")!.GetComponent<SpriteWidget>()!;
        var mark = host.World.Scenes.Find("UI Root/Logo/Mark")!.GetComponent<SpriteWidget>()!;
        Assert.False(root.Transform.Find("Logo/Canvas")!.SceneObject.ActiveSelf);

        // The backdrop reaches the window's far corners; the mark's ribbon and shield are where the layout puts them.
        foreach (var (at, widget) in new[] { (new Vector2(30, 30), backdrop), (new Vector2(1570, 690), backdrop), (new Vector2(800 - 105, 360 + 85), mark), (new Vector2(800 - 50, 360 - 60), mark) })
        {
            // Points are window pixels: (800, 360) is the centre of 1600 x 720, so the mark is
            // sampled at (695, 445) and (750, 300). Where the art is not opaque, what lies behind
            // would mix into the colour and the comparison would prove nothing.
            Assert.True(ArtSample.At(widget, at) is not null, $"{widget.SpriteName} has no opaque art at {at}");
            Assert.True(ProgramWindow.Shows(frame, at, widget), ProgramWindow.Describe(frame, at, widget));
        }
    }

    /// <summary>A time limit without a frame count: the shot is what the window shows when the time is up (past the logo), not the third frame.</summary>
    [WindowFact]
    public void A_screenshot_with_only_a_time_limit_is_the_frame_shown_when_the_time_is_up()
    {
        string shot = Path.Combine(_folder, "at-time.png");
        var (code, output, errors) = ProgramRun.Start(
            ["--screenshot", shot, "--exit-after", "8", "--log-level", "debug", "--data-folder", Path.Combine(_folder, "data")], _display.Name, s_timeout);

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Contains("Stopped: TimeUp", output, StringComparison.Ordinal);
        int main = output.IndexOf("Scene loaded: MainScene", StringComparison.Ordinal);
        // IndexOf gives -1 for missing text. Without the first check a scene never loaded would
        // pass as earlier than the shot; a missing screenshot line fails the second, as no
        // position is below -1.
        Assert.True(main >= 0 && main < output.IndexOf($"Screenshot {shot}:", StringComparison.Ordinal), output);
        var frame = Capture.Read(shot);
        // No size was passed to the program, so the layout uses its default of 1280 x 720.
        using var host = HeadlessLayout.Load(GameScenes.Logo, 1280, 720, out _);
        var backdrop = host.World.Scenes.Find("UI Root/Logo/Backdrop")!.GetComponent<SpriteWidget>()!;
        Assert.False(ProgramWindow.Shows(frame, new Vector2(30, 30), backdrop), "the shot is still the logo: " + ProgramWindow.Describe(frame, new Vector2(30, 30), backdrop));
    }

    [WindowTheory]
    [InlineData("0.01", null)]
    [InlineData("1", "500")]
    public void A_screenshot_whose_time_limit_comes_first_is_of_the_last_frame_it_allows(string exitAfter, string? frames)
    {
        string shot = Path.Combine(_folder, $"shot-{exitAfter}.png");
        string[] args = ["--screenshot", shot, "--exit-after", exitAfter, "--data-folder", Path.Combine(_folder, "data")];
        // The first row leaves the frame count out altogether; the second asks for 500 frames
        // within 1 s, which a window at ordinary display rates does not reach before the time is
        // up.
        var (code, output, errors) = ProgramRun.Start(frames is null ? args : [.. args, "--frames", frames], _display.Name, s_timeout);

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Contains($"Screenshot {shot}:", output, StringComparison.Ordinal);
        var frame = Capture.Read(shot);
        Assert.Equal((1280, 720), (frame.Width, frame.Height));
    }

    [WindowFact]
    public void A_screenshot_on_a_full_disk_is_refused_saying_the_disk_is_full()
    {
        // On Linux every write to /dev/full fails for lack of space, so the error path runs
        // without filling a real disk.
        var (code, output, errors) = ProgramRun.Start(["--screenshot", "/dev/full", "--data-folder", Path.Combine(_folder, "data")], _display.Name, s_timeout);

        Assert.True(code == Program.RuntimeError, $"exit {code}\n{output}\n{errors}");
        Assert.Contains("The screenshot was not written: could not write /dev/full: the disk is full.", errors, StringComparison.Ordinal);
    }

    [WindowFact]
    public void The_program_reaches_MainScene_after_the_logo()
    {
        // Waited for on the program's own clock: a busy machine only makes the road longer.
        using var program = ProgramRun.Launch(["--exit-after", "120", "--data-folder", Path.Combine(_folder, "data")], _display.Name);
        // The wait of 60 s is shorter than the program's own limit of 120 s, so the program does
        // not end itself while it is being waited for.
        Assert.True(program.WaitForOutput("Scene loaded: MainScene", TimeSpan.FromSeconds(60)), program.Output + program.Errors);
        // Read once, so both positions below are taken from the same text although the program is
        // still running.
        string output = program.Output, errors = program.Errors;
        int logo = output.IndexOf("Scene loaded: LogoScene", StringComparison.Ordinal);
        int main = output.IndexOf("Scene loaded: MainScene", StringComparison.Ordinal);
        Assert.True(logo >= 0 && main > logo, output + errors);
        Assert.DoesNotContain("[error]", errors, StringComparison.Ordinal);
    }
}
