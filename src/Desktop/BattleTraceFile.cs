using Game.Battle.Flow;

namespace Desktop;

/// <summary>The battle trace written to a file line by line as it grows, so a run cut short keeps what it traced.</summary>
internal sealed class BattleTraceFile : IDisposable
{
    private readonly StreamWriter _writer;

    private BattleTraceFile(string path) => _writer = new StreamWriter(path, append: false) { AutoFlush = true };

    /// <summary>A file for the trace, or null when none was asked for.</summary>
    public static BattleTraceFile? Open(string? path) => path is null ? null : new BattleTraceFile(path);

    public void Follow(BattleTrace trace) => trace.LineAdded += _writer.WriteLine;

    public void Dispose() => _writer.Dispose();
}
