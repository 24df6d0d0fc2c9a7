using System.Diagnostics;

namespace Desktop.Tests.Window;

/// <summary>
/// A display window tests draw on: an Xvfb server started for one collection and stopped after it, or
/// the session's. The fixture's own connection (<see cref="Input"/>) keeps that server up between
/// windows; the server is started with -terminate, so it also ends if the test process dies.
/// Collections on displays of their own run side by side; those that must share the session's
/// display hold it one at a time.
/// </summary>
public abstract class TestDisplay : IDisposable
{
    // Windows are found on a display by their size: two collections drawing on one display would find each other's.
    private static readonly SemaphoreSlim s_session = new(1, 1);
    private readonly Process? _xvfb;
    private readonly bool _holdsSession;
    private FakeInput? _input;

    protected TestDisplay(bool preferOwnServer)
    {
        if (Display.Session is { } session && !(preferOwnServer && Display.XvfbPath is not null))
        {
            s_session.Wait();
            _holdsSession = true;
            Name = session;
            return;
        }

        string xvfb = Display.XvfbPath ?? throw new InvalidOperationException(Display.Missing);
        var start = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };

        // -displayfd makes the server pick a free display and print its number once it accepts clients.
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp", "-terminate" })
        {
            start.ArgumentList.Add(arg);
        }

        _xvfb = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        var errors = _xvfb.StandardError.ReadToEndAsync();
        var line = _xvfb.StandardOutput.ReadLineAsync();
        // Twenty seconds of the server's own time to answer (a busy machine's waits for a processor not counted).
        var clock = ProgramClock.Of(_xvfb.Id);
        while (!line.Wait(TimeSpan.FromMilliseconds(100)) && clock.Elapsed < TimeSpan.FromSeconds(20) && !_xvfb.HasExited)
        {
        }

        if (!line.IsCompleted || string.IsNullOrWhiteSpace(line.Result))
        {
            Stop();
            throw new InvalidOperationException($"Xvfb gave no display number: {(errors.IsCompleted ? errors.Result : "(no answer)")}");
        }

        Name = ":" + line.Result.Trim();
        _input = new FakeInput(Name);
    }

    /// <summary>The display's name, as DISPLAY takes it.</summary>
    public string Name { get; }

    /// <summary>True when the display is a server started for these tests, not the session's.</summary>
    public bool OwnServer => _xvfb is not null;

    /// <summary>A connection to the display that sends pointer and key events.</summary>
    public FakeInput Input => _input ??= new FakeInput(Name);

    public void Dispose()
    {
        Stop();
        GC.SuppressFinalize(this);
    }

    private void Stop()
    {
        _input?.Dispose();
        _input = null;
        if (_xvfb is { HasExited: false })
        {
            _xvfb.Kill();
            _xvfb.WaitForExit(5000);
        }

        _xvfb?.Dispose();
        if (_holdsSession)
        {
            s_session.Release();
        }
    }
}

/// <summary>
/// The display of the windows the test process opens itself: there is one drawing library per
/// process, so these tests share it in one collection (<see cref="WindowCollection"/>) and run one at
/// a time. The process's DISPLAY is pointed at it. A server of its own wherever Xvfb is installed:
/// the test processes of <see cref="WindowGroups"/> run side by side, and on one display their
/// pointers would click each other's windows.
/// </summary>
public sealed class DisplayFixture : TestDisplay
{
    public DisplayFixture()
        : base(preferOwnServer: true)
    {
        if (OwnServer)
        {
            Display.SetNativeEnvironment("DISPLAY", Name);
        }
    }
}

/// <summary>
/// A display for the programs a collection of <see cref="ProgramCollections"/> starts: a server of
/// its own wherever Xvfb is installed, so the groups run beside each other and beside the test
/// process's own windows.
/// </summary>
public sealed class ProgramDisplayFixture : TestDisplay
{
    public ProgramDisplayFixture()
        : base(preferOwnServer: true)
    {
    }
}
