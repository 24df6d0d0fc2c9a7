using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using TestKit;

namespace Bench;

/// <summary>
/// The whole sample campaign played headless from a fresh account (seed 1), as the campaign tests
/// play it: every zone, dungeon grade, ranking grade and abyss floor of the route, with the gear
/// work between fights. The campaign's game seconds over the measured time is how many times real
/// time it runs.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3)]
public class CampaignBenchmarks
{
    private CampaignPlayer _player = null!;

    /// <summary>Game seconds and fights of the last campaign.</summary>
    public static (double Seconds, int Fights) Played { get; private set; }

    [IterationSetup]
    public void Start() => _player = new CampaignPlayer(1);

    [IterationCleanup]
    public void End()
    {
        Console.WriteLine($"// campaign of {Played.Fights} fights, {Played.Seconds:0} s of game time");
        _player.Dispose();
    }

    [Benchmark]
    public void WholeCampaign()
    {
        double start = _player.GameSeconds;
        if (!_player.Play(50))
        {
            throw new InvalidOperationException($"The campaign stopped after {_player.Reached}.");
        }

        Played = (_player.GameSeconds - start, _player.Fights.Count);
    }
}
