using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Game.Pvp;
using TestKit;

namespace Bench;

/// <summary>
/// A whole PVP fight without a window, from the start reply (the fight set up) to the finish
/// request, on the in-process peer in frames of 1/60 s; the fight's seconds over the measured time
/// is how many times real time it runs. And one frame of the fight in mid-course.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class PvpFightBenchmarks
{
    private PvpRig _rig = null!;

    /// <summary>Seconds of the last fight, from its start to its end.</summary>
    public static double FightSeconds { get; private set; }

    [IterationSetup]
    public void Enter()
    {
        _rig = new PvpRig();
        _rig.Open();
        if (!_rig.Start())
        {
            throw new InvalidOperationException("The fight did not start.");
        }
    }

    [IterationCleanup]
    public void Leave()
    {
        Console.WriteLine($"// fight of {FightSeconds:0.00} s");
        _rig.Dispose();
    }

    [Benchmark]
    public void StartReplyToFinishRequest()
    {
        long start = _rig.Harness.FrameCount;
        if (!_rig.Harness.RunUntil(() => _rig.Gm.e_pvp_type_battle != PVPGameManager.E_Pvp_Battle_Type.BATTLE, 600))
        {
            throw new InvalidOperationException("The fight did not end.");
        }

        FightSeconds = (_rig.Harness.FrameCount - start) * (double)ZoneHarness.Frame;
    }

    [Benchmark]
    public void OneFrameOfTheFight() => _rig.Harness.Step();
}
