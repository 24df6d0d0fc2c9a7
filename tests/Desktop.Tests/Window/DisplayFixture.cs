using System.Diagnostics;

namespace Desktop.Tests.Window;

/// <summary>
/// Gives window tests a display: the session's, or an Xvfb server started once for the run and
/// stopped after it. The fixture's own connection (<see cref="Input"/>) keeps that server up between
/// windows; the server is started with -terminate, so it also ends if the test process dies.
/// </summary>
public sealed class DisplayFixture : IDisposable
{
    private readonly Process? _xvfb;
    private FakeInput? _input;

    public DisplayFixture()
    {
        if (Display.HasSessionDisplay)
        {
            Name = Environment.GetEnvironmentVariable("DISPLAY")!;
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
        if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
        {
            Stop();
            throw new InvalidOperationException($"Xvfb gave no display number: {(errors.IsCompleted ? errors.Result : "(no answer)")}");
        }

        Name = ":" + line.Result.Trim();
        Display.SetNativeEnvironment("DISPLAY", Name);
        _input = new FakeInput(Name);
    }

    /// <summary>The display's name, as DISPLAY takes it.</summary>
    public string Name { get; }

    /// <summary>A connection to the display that sends pointer and key events.</summary>
    public FakeInput Input => _input ??= new FakeInput(Name);

    public void Dispose() => Stop();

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
    }
}
