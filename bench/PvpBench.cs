using Game;
using TestKit;

namespace Bench;

/// <summary>The PVP benchmarks' stage: the PVP scene of the loopback peer's character, its opening ended and no request out.</summary>
internal static class PvpBench
{
    public static PvpRig Started()
    {
        var rig = new PvpRig();
        rig.Open();
        if (!rig.Harness.RunUntil(() => rig.Ui.IsStarted && !GX.gd.IsConnecting(), 10))
        {
            throw new InvalidOperationException("The PVP scene did not start.");
        }

        return rig;
    }
}
