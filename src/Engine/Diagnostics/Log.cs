using System.Collections.Concurrent;

namespace Engine.Diagnostics;

/// <summary>
/// The engine's own log. Nothing here leaves the process: the desktop program writes it to the
/// console, tests capture it. Messages that would repeat every frame go through <see cref="Once"/>.
/// </summary>
public static class Log
{
    private static readonly ConcurrentDictionary<string, byte> s_onceKeys = new(StringComparer.Ordinal);
    private static Action<LogLevel, string>? s_sink;

    /// <summary>The lowest level handed to the sink.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Replaces the sink; returns the previous one so a test can restore it.</summary>
    public static Action<LogLevel, string>? SetSink(Action<LogLevel, string>? sink)
    {
        return Interlocked.Exchange(ref s_sink, sink);
    }

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        Volatile.Read(ref s_sink)?.Invoke(level, message);
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes the message only the first time this key is seen in the process.</summary>
    public static void Once(LogLevel level, string key, string message)
    {
        if (s_onceKeys.TryAdd(key, 0))
        {
            Write(level, message);
        }
    }
}
