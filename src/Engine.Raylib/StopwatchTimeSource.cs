using System.Diagnostics;
using Engine.Timing;

namespace Engine.Raylib;

/// <summary>Real time for a running program: monotonic, unaffected by changes of the wall clock.</summary>
public sealed class StopwatchTimeSource : ITimeSource
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double RealSeconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;
}
