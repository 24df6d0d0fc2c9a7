using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Game.Pvp.Scene;
using Game;
using Game.Pvp;
using TestKit;

namespace Bench;

/// <summary>
/// Frames of the PVP versus intro (from VS on) and of the result panel (from the finish reply on) on the
/// in-process peer, which should allocate nothing; one frame per iteration, so the measured frames
/// stay inside the intro's 3.1 s and the result's first seconds.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 30)]
public class PvpBattleScreenFrameBenchmarks
{
    private PvpRig _rig = null!;

    [GlobalSetup(Target = nameof(IntroFrame))]
    public void AtVs()
    {
        var ui = Enter();
        ui.StartBattle(1);
        Until(() => ui.cBattleLoadingUI!.obj_vs!.ActiveSelf, "the intro did not reach VS");
    }

    [GlobalSetup(Target = nameof(ResultFrame))]
    public void AtResult()
    {
        Enter();
        if (!_rig.Start())
        {
            throw new InvalidOperationException("The PVP fight did not start.");
        }

        _rig.Gm.PVPOver(E_PVPResultStatus.E_WIN);
        var result = _rig.Ui.cBattleUI!.cPVPResult!;
        Until(() => result.SceneObject.ActiveSelf && !GX.gd.IsConnecting(), "the result did not show"); // the finish reply in
    }

    [GlobalCleanup]
    public void Leave() => _rig.Dispose();

    [Benchmark]
    public void IntroFrame() => _rig.Harness.Step();

    [Benchmark]
    public void ResultFrame() => _rig.Harness.Step();

    private PVPUIManager Enter()
    {
        _rig = new PvpRig();
        _rig.Open();
        Until(() => _rig.Ui.IsStarted && !GX.gd.IsConnecting(), "the PVP scene did not start");
        return _rig.Ui;
    }

    private void Until(Func<bool> condition, string failure)
    {
        if (!_rig.Harness.RunUntil(condition, 30))
        {
            throw new InvalidOperationException(failure);
        }
    }
}
