/*
 * Times the redraw of one ranking page without the request for it. Setup opens the popup, waits
 * until the connection is idle and wraps the rows the popup then holds in a reply, which each run
 * hands straight to the popup's callback.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Game.Pvp.Scene;
using Game.Pvp.Screens;
using Game;
using Game.Net.Records;
using Game.Pvp;
using TestKit;

namespace Bench;

/// <summary>A page of the PVP ranking refilled from a reply of ten rows (the list's cells redrawn), goal under 2 ms of CPU.</summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 20)]
public class PvpRankingBenchmarks
{
    private PvpRig _rig = null!;
    private PVPPopRanking _pop = null!;
    private T_WEB_PVP_GET_PVP_TOTAL_RANKING _page = null!;

    [GlobalSetup]
    public void Enter()
    {
        _rig = PvpBench.Started();

        _pop = (PVPPopRanking)_rig.Ui.GetPopupBase(E_PVP_POP.RANKING)!;
        _pop.OpenUI();
        _rig.Harness.RunUntil(() => !GX.gd.IsConnecting(), 10);
        // The spread copies the row references, so the reply keeps its rows even if the callback
        // clears or refills array_ranking.
        _page = new T_WEB_PVP_GET_PVP_TOTAL_RANKING
        {
            ranking_base_data = new T_WEB_RANKING_BASE_DATA { total_count = 250 },
            tbl_pvp_ranking_other_info = [.. _pop.array_ranking],
        };
    }

    [GlobalCleanup]
    public void Leave() => _rig.Dispose();

    [Benchmark]
    public int RefillPage()
    {
        _pop.CallbackPvpGetPvpTotalRanking(_page);
        return _pop.array_ranking.Count;
    }
}
