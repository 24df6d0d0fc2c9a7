using System.Collections.Concurrent;
using Engine.Hosting;

namespace Engine.Diagnostics;

/// <summary>
/// The engine's own log. Nothing here leaves the process: the desktop program writes it to the
/// console, tests capture it. Messages that would repeat every frame go through <see cref="Once"/>.
/// While a world is current and has a sink of its own (<see cref="World.LogSink"/>), messages go
/// there; otherwise to the sink set by this flow of execution (a test, or the program's start-up,
/// whose sink every thread it starts inherits), so parallel tests never hear each other.
/// </summary>
public static class Log
{
    private static readonly ConcurrentDictionary<string, byte> s_worldlessOnceKeys = new(StringComparer.Ordinal);
    private static readonly AsyncLocal<Action<LogLevel, string>?> s_sink = new();
    private static readonly AsyncLocal<LogLevel?> s_minimumLevel = new();

    /// <summary>The lowest level handed to the sink, for this flow of execution.</summary>
    public static LogLevel MinimumLevel
    {
        get => s_minimumLevel.Value ?? LogLevel.Info;
        set => s_minimumLevel.Value = value;
    }

    /// <summary>Where a message written now would go.</summary>
    public static Action<LogLevel, string>? CurrentSink => World.CurrentOrNull?.LogSink ?? s_sink.Value;

    /// <summary>Replaces this flow's sink; returns the previous one so a test can restore it.</summary>
    public static Action<LogLevel, string>? SetSink(Action<LogLevel, string>? sink)
    {
        var previous = s_sink.Value;
        s_sink.Value = sink;
        return previous;
    }

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        CurrentSink?.Invoke(level, message);
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes the message only the first time this key is seen in the current world (in the process, without one).</summary>
    public static void Once(LogLevel level, string key, string message)
    {
        var keys = World.CurrentOrNull?.LogOnceKeys ?? s_worldlessOnceKeys;
        if (keys.TryAdd(key, 0))
        {
            Write(level, message);
        }
    }
}
