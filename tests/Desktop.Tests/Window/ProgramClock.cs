using System.Diagnostics;

namespace Desktop.Tests.Window;

/// <summary>
/// A stopwatch of the time a program had to work: the wall time since it was started, less what the
/// program's main thread spent waiting for a processor. On a busy machine a frame takes longer in
/// wall time but as long on this clock, so a wait bounded by it allows the program the same progress
/// however loaded the machine is. Where the kernel keeps no scheduler statistics it is the wall time.
/// </summary>
public sealed class ProgramClock
{
    private readonly string _schedstat;
    private readonly long _start = Stopwatch.GetTimestamp();
    private readonly long _waitedAtStart;
    private long _last;

    private ProgramClock(string schedstat)
    {
        _schedstat = schedstat;
        _waitedAtStart = Waited();
    }

    /// <summary>The clock of a started program (its main thread).</summary>
    public static ProgramClock Of(int process) => new($"/proc/{process}/task/{process}/schedstat");

    /// <summary>The clock of the calling thread, which must be the one that reads it (a window stepped in the test process).</summary>
    public static ProgramClock OfThisThread() => new("/proc/thread-self/schedstat");

    public TimeSpan Elapsed
    {
        get
        {
            var wall = Stopwatch.GetElapsedTime(_start);
            long waited = Math.Max(0, Waited() - _waitedAtStart);
            return TimeSpan.FromTicks(Math.Max(0, wall.Ticks - (waited / 100)));
        }
    }

    /// <summary>Nanoseconds the thread spent runnable but not running; a process gone counts what it last had.</summary>
    private long Waited()
    {
        try
        {
            // "time on the processor, time waiting on a run queue, time slices", in nanoseconds.
            string[] fields = File.ReadAllText(_schedstat).Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 2 && long.TryParse(fields[1], out long waited))
            {
                _last = waited;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The process ended: what it waited up to then still counts.
        }

        return _last;
    }
}
