using System.Numerics;
using Engine.Hosting;
using Desktop.Tests.Screens;
using Engine.Raylib;

namespace Desktop.Tests.Window;

/// <summary>
/// A window of the test process stepped by the test: frames until a condition, the frame in which a
/// condition first holds captured to a file, and clicks sent through the display until they take.
/// <see cref="Open"/> makes the window most window tests want.
/// </summary>
internal sealed class SteppedWindow(DesktopHost host, FakeInput input, string shot) : IDisposable
{
    /// <summary>Where window tests leave their frames, to be looked at after a run.</summary>
    public static string CaptureFolder => Path.Combine(AppContext.BaseDirectory, "window-captures");

    public DesktopHost Host => host;

    public World World => host.World;

    /// <summary>The file <see cref="Frame"/> captures to.</summary>
    public string Shot => shot;

    /// <summary>
    /// After checking the display: a fixed window of <paramref name="width"/> x <paramref name="height"/>
    /// without sound on the built art (or <paramref name="resources"/>), whose frames go to
    /// <see cref="CaptureFolder"/>/<paramref name="shotName"/>.png. The world steps 1/60 s at a time by
    /// hand, <paramref name="stepsPerFrame"/> steps a frame drawing the last, as fast as the window draws.
    /// </summary>
    public static SteppedWindow Open(DisplayFixture display, string shotName, int stepsPerFrame = 1, int width = 1280, int height = 720, string? resources = null, string? settingsPath = null)
    {
        Assert.False(string.IsNullOrEmpty(display.Name));
        Directory.CreateDirectory(CaptureFolder);
        var host = new DesktopHost(new DesktopHostOptions
        {
            WindowWidth = width,
            WindowHeight = height,
            ResourceRoot = resources ?? ArtSample.ResourceFolder,
            Audio = false,
            Resizable = false,
            FixedStep = 1f / 60f,
            StepsPerFrame = stepsPerFrame,
            SettingsPath = settingsPath,
        });
        return new SteppedWindow(host, display.Input, ShotPath(shotName));
    }

    /// <summary>A file of the capture folder for a frame of this name.</summary>
    public static string ShotPath(string name) => Path.Combine(CaptureFolder, name + ".png");

    /// <summary>Window frames until the condition holds or the world has run this many steps.</summary>
    public bool Run(Func<bool> until, int steps)
    {
        long end = host.StepsRun + steps;
        while (host.StepsRun < end && !until())
        {
            host.RunFrame();
        }

        return until();
    }

    /// <summary>The frame in which the condition first holds, captured (into <paramref name="file"/>, beside the shot, when given).</summary>
    public Capture Frame(string what, Func<bool> until, int steps = 3000, string? file = null)
    {
        string path = file is null ? shot : Path.Combine(Path.GetDirectoryName(shot)!, file);
        long end = host.StepsRun + steps;
        var record = DrawRecord.Of(host);
        DrawRecord.Frame? drawn;
        do
        {
            host.CaptureNextFrame(path);
            record.Ask(path);
            host.RunFrame();
            drawn = record.Take();
        }
        while (!until() && host.StepsRun < end);
        Assert.True(until(), what);
        Assert.Equal(string.Empty, host.LastCaptureError);
        WindowLook.Check(what, drawn);
        return Capture.Read(path);
    }

    /// <summary>A press held for a frame and a release at a point of the window, again until <paramref name="done"/> (at most <paramref name="attempts"/> presses); <paramref name="what"/> tells a failure.</summary>
    public void ClickUntil(Func<Vector2> at, Func<bool> done, Func<string> what, int attempts = 20)
    {
        for (int attempt = 0; attempt < attempts && !done(); attempt++)
        {
            var window = Raylib_cs.Raylib.GetWindowPosition();
            var point = at();
            input.MoveTo((int)(window.X + point.X), (int)(window.Y + point.Y));
            input.Button(1, down: true);
            Run(() => host.Input.PointerHeld, 60);
            input.Button(1, down: false);
            Run(done, 120);
        }

        Assert.True(done(), what());
    }

    /// <summary>The pointer moved, no button held, to a point of the window; frames until <paramref name="done"/>.</summary>
    public void MoveUntil(Vector2 point, Func<bool> done, Func<string> what)
    {
        var window = Raylib_cs.Raylib.GetWindowPosition();
        input.MoveTo((int)(window.X + point.X), (int)(window.Y + point.Y));
        Run(done, 600);
        Assert.True(done(), what());
    }

    public void Dispose() => host.Dispose();
}
