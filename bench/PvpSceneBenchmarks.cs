using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Game.Pvp.Scene;
using Game;
using Game.Battle.Flow;
using Game.Pvp;
using Game.Startup;
using Game.UI;
using TestKit;

namespace Bench;

/// <summary>
/// The PVP scene's interface on the in-process peer: the scene's first frame after its load (the
/// scene built, the fight manager awake, the interface root bound and the main screen drawn), goal
/// under 100 ms of CPU, printed beside the measured time; each popup opened to its next frame, goal
/// under 16 ms; and a frame of the main screen at rest, which should allocate nothing.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 10)]
public class PvpSceneFirstFrameBenchmarks : SceneFirstFrameBench
{
    [Benchmark]
    public PVPUIManager FirstFrame() => Measured(() =>
    {
        Run.World.World.Scenes.LoadScene(GameScenes.PVP);
        Run.Step();
        return BattleTrace.PvpGm?.cUIManager ?? throw new InvalidOperationException("The PVP scene did not load.");
    });
}

/// <summary>Each of the scene's popups opened and drawn once; and the main screen's frame at rest.</summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 20)]
public class PvpScenePopupBenchmarks
{
    private PvpRig _rig = null!;
    private PVPUIManager _ui = null!;

    [Params(E_PVP_POP.BUYTICKET, E_PVP_POP.EXIT, E_PVP_POP.CHECK, E_PVP_POP.CONTINUEBATTLE, E_PVP_POP.CONTINUEBATTLERESULT, E_PVP_POP.TIERREWARD, E_PVP_POP.SEASONREWARD, E_PVP_POP.MISSION)]
    public E_PVP_POP Kind { get; set; }

    [GlobalSetup]
    public void Enter()
    {
        _rig = PvpBench.Started();

        _ui = _rig.Ui;
        _rig.Harness.RunFor(2); // the season label and the ticket label settled
    }

    [GlobalCleanup]
    public void Leave() => _rig.Dispose();

    // Every opening starts from the main screen alone, the popup lock clear.
    [IterationSetup(Target = nameof(OpenToItsFrame))]
    public void Closed()
    {
        PVPPopStack.Reset();
        PopAnimCtrl.isAnimLock = false;
        foreach (var popup in _ui.cPopupManager!.popups)
        {
            popup?.SceneObject.SetActive(false);
        }

        // What each stand-by popup waits for: a series of two with a tier reached, a season to claim.
        var series = GX.pd.pvpContinueBattleInfo;
        series.ResetInfo();
        series.AddBattleResult(new PvpBattleResultInfo(null, true, 1000, 1020));
        series.AddBattleResult(new PvpBattleResultInfo(null, false, 1020, 1010));
        series.AddTierRewardId(5);
        GX.pd.pvp_season_reward_flag = 1;
    }

    [Benchmark]
    public void OpenToItsFrame()
    {
        _ui.OpenPop(Kind);
        _rig.Harness.Step();
    }

    [Benchmark]
    public void MainScreenFrame() => _rig.Harness.Step();
}
