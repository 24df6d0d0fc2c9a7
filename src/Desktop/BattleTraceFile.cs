using Engine.Diagnostics;
using Game.Battle.Flow;

namespace Desktop;

/// <summary>
/// The battle trace written to a file line by line as it grows, so a run cut short keeps what it
/// traced. A file that cannot be made is refused before the run starts; one that stops taking lines
/// (a full disk) is warned about once and the fight goes on without it.
/// </summary>
internal sealed class BattleTraceFile : IDisposable
{
    private readonly string _path;
    private readonly StreamWriter _writer;
    private bool _broken;

    private BattleTraceFile(string path, StreamWriter writer)
    {
        _path = path;
        _writer = writer;
    }

    /// <summary>
    /// A file for the trace (null when none was asked for); false, after telling <paramref name="errors"/>
    /// why, when the path cannot be written.
    /// </summary>
    public static bool TryOpen(string? path, TextWriter errors, out BattleTraceFile? file)
    {
        file = null;
        if (path is null)
        {
            return true;
        }

        if (PipeCheck.IsPipe(path))
        {
            // Its writer would wait for a reader that may never come.
            errors.WriteLine($"{ProgramInfo.Name} cannot write the battle trace to '{path}': it is a pipe, not a file.");
            return false;
        }

        try
        {
            file = new BattleTraceFile(path, new StreamWriter(path, append: false) { AutoFlush = true });
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"{ProgramInfo.Name} cannot write the battle trace to '{path}': {ex.Message}");
            return false;
        }
    }

    public void Follow(BattleTrace trace) => trace.LineAdded += Write;

    /// <summary>A line of the program's own beside the trace's (a recorded reply).</summary>
    public void WriteRaw(string line) => Write(line);

    private void Write(string line)
    {
        if (_broken)
        {
            return;
        }

        try
        {
            _writer.WriteLine(line);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            _broken = true;
            Log.Warning($"The battle trace could not be written to '{_path}' ({ex.Message}); the fight goes on without it.");
        }
    }

    public void Dispose()
    {
        try
        {
            _writer.Dispose();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The lines that did not fit were warned about as they failed.
        }
    }
}
