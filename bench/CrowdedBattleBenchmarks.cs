using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using TestKit;

namespace Bench;

/// <summary>
/// The crowded battle frame (<see cref="CrowdedBattle"/>): 60 units, 300 shots in flight and 100
/// rising damage labels, neither firing nor dying. Every iteration tops the shots and labels up
/// again outside the measurement.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 2, iterationCount: 10, invocationCount: 120)]
public class CrowdedBattleBenchmarks
{
    private CrowdedBattle _field = null!;

    [GlobalSetup]
    public void Setup() => _field = new CrowdedBattle();

    [GlobalCleanup]
    public void Cleanup() => _field.Dispose();

    [IterationSetup]
    public void Refill() => _field.Refill();

    [Benchmark]
    public void CrowdedFrame() => _field.Step();
}
