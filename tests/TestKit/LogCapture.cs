/*
 * Swaps the process's log sink for one that fills a list and lowers the minimum level to Debug;
 * disposing puts both back, so nested captures must be disposed in reverse order.
 */
using Engine.Diagnostics;

namespace TestKit;

/// <summary>Collects log lines for the duration of a test.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string>? _previous;
    private readonly LogLevel _previousLevel;

    public LogCapture()
    {
        _previousLevel = Log.MinimumLevel;
        Log.MinimumLevel = LogLevel.Debug;
        // SetSink hands back the sink it replaces, kept for Dispose.
        _previous = Log.SetSink((level, message) => Lines.Add((level, message)));
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public int Count(LogLevel level, string contains) => Lines.Count(l => l.Level == level && l.Message.Contains(contains, StringComparison.Ordinal));

    public void Dispose()
    {
        Log.SetSink(_previous);
        Log.MinimumLevel = _previousLevel;
    }
}
