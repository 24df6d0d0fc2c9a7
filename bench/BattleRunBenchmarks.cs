using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using TestKit;

namespace Bench;

/// <summary>
/// A whole run of the first zone without a window, from the enter reply (the battle scene loaded) to
/// the reply of the run's closing request (the result screen open), on the in-process peer in frames
/// of 1/60 s. The run's unscaled seconds over the measured time is how many times real time it runs.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class BattleRunBenchmarks
{
    private ZoneHarness _run = null!;

    /// <summary>Unscaled seconds of the last run, from its scene load to its result.</summary>
    public static double RunSeconds { get; private set; }

    [IterationSetup]
    public void Enter()
    {
        _run = new ZoneHarness();
        _run.Enter("ZN_001");
        if (!_run.RunUntil(() => _run.Gm is not null, 10))
        {
            throw new InvalidOperationException("The battle scene did not load.");
        }
    }

    [IterationCleanup]
    public void Leave()
    {
        Console.WriteLine($"// run of {RunSeconds:0.00} s of game time");
        _run.Dispose();
    }

    [Benchmark]
    public void FirstZoneToItsResult()
    {
        long start = _run.FrameCount;
        if (!_run.RunUntil(() => _run.Result is { IsOpen: true }, 600))
        {
            throw new InvalidOperationException("The run did not end.");
        }

        RunSeconds = (_run.FrameCount - start) * (double)ZoneHarness.Frame;
    }
}
