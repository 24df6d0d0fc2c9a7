using System.Numerics;
using Engine.Raylib;

namespace Desktop.Tests.Window;

/// <summary>
/// A window of the test process stepped by the test: frames until a condition, the frame in which a
/// condition first holds captured to a file, and clicks sent through the display until they take.
/// </summary>
internal sealed class SteppedWindow(DesktopHost host, FakeInput input, string shot)
{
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
        do
        {
            host.CaptureNextFrame(path);
            host.RunFrame();
        }
        while (!until() && host.StepsRun < end);
        Assert.True(until(), what);
        Assert.Equal(string.Empty, host.LastCaptureError);
        return Capture.Read(path);
    }

    /// <summary>A press held for a frame and a release at a point of the window, again until <paramref name="done"/>; <paramref name="what"/> tells a failure.</summary>
    public void ClickUntil(Func<Vector2> at, Func<bool> done, Func<string> what)
    {
        for (int attempt = 0; attempt < 20 && !done(); attempt++)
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
}
