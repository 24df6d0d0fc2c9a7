using System.Text.RegularExpressions;
using Engine.UI;
using Game.Startup;

namespace Desktop.Tests.Window;

/// <summary>
/// The real program's intro film on a fresh start, left alone for 30 s of real time: a window that
/// rests while nothing happens keeps the game's time, so the film reaches its third scene.
/// </summary>
[Collection(ProgramCollections.Intro)]
public sealed partial class IntroWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly TimeSpan s_alone = TimeSpan.FromSeconds(30);
    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("intro-window-").FullName;

    public IntroWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_intro_left_alone_for_thirty_seconds_moves_on_by_itself()
    {
        // The same scene built headless says where the first picture lies, and, its film run on for
        // as long, where the third lies once open (a scene every 12.9 s: 9.9 s shown, then 3 s for its close).
        using var host = HeadlessLayout.Load(GameScenes.Main, Width, Height, out var root);
        var film = root.Transform.Find("Title/IntroCinema")!.SceneObject.GetComponent<IntroCinema>()!;
        SpriteWidget Picture(int scene) => film.tr_Root!.GetChild(scene).Find("picture")!.SceneObject.GetComponent<SpriteWidget>()!;
        var first = Picture(0);
        var onFirst = first.ScreenRect.Center;
        host.RunFor(s_alone.TotalSeconds + IntroCinema.OpenSeconds);
        Assert.Equal(2, film.CineIndex);
        var third = Picture(2);
        var onThird = third.ScreenRect.Center;
        foreach (var earlier in new[] { first, Picture(1) })
        {
            Assert.False(Capture.Near(ProgramWindow.Expected(earlier, onThird), ProgramWindow.Expected(third, onThird), 12), $"{earlier.SpriteName} looks like {third.SpriteName} at {onThird}");
        }

        using var window = ProgramWindow.Open(_display, Path.Combine(_folder, "data"), Width, Height, 90, "--log-level", "debug");
        window.WaitFor("the intro's first picture", onFirst, first);
        // Left alone that long, it shows the third picture. A starved program's game runs behind the
        // wall (a frame catches up only so many steps), so the wait is for the film's own word that its
        // third scene opened, for as long as the program keeps going; then its frames show it.
        window.Program.Rest(s_alone);
        Assert.True(window.Program.WaitForOutput("Intro scene 3 opens.", TimeSpan.FromMinutes(10)), window.Program.Output + window.Program.Errors);
        window.WaitFor("the third picture after 30 s alone", onThird, third);

        window.Program.Signal(15);
        var (_, output, errors) = window.Program.WaitForExit(TimeSpan.FromSeconds(30));
        var stopped = Stopped().Match(output);
        Assert.True(stopped.Success, output + errors);
        Assert.True(long.Parse(stopped.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) > 0, $"the window never rested: {stopped.Value}");
    }

    [GeneratedRegex(@"Stopped: \w+ after \d+ frames, (\d+) of them after a rest\.")]
    private static partial Regex Stopped();
}
