namespace Game.Tests.Battle.Replay;

/// <summary>
/// Two whole zone runs on two threads at once, each on its own world, peer and seed: each trace is
/// the trace of the same run fought alone, so nothing one fight keeps leaks into the other.
/// </summary>
public sealed class SideBySideReplayTests
{
    private static List<string> Replay(string zone, int seed) => ZoneReplayTests.Replay(zone, out _, seed);

    [Theory]
    [InlineData("ZN_001", 7, "ZN_001", 8)]
    [InlineData("ZN_001", 20_261_229, "ZN_005", 31)]
    [InlineData("ZD_001", 5, "ZN_005", 5)]
    public void Two_runs_at_once_on_two_threads_each_give_the_trace_of_the_run_alone(string zoneA, int seedA, string zoneB, int seedB)
    {
        var aloneA = Replay(zoneA, seedA);
        var aloneB = Replay(zoneB, seedB);

        var traces = new List<string>?[2];
        var errors = new Exception?[2];
        using var start = new Barrier(2);
        var threads = new[] { (zoneA, seedA), (zoneB, seedB) }.Select((r, i) => new Thread(() =>
        {
            try
            {
                start.SignalAndWait();
                traces[i] = Replay(r.Item1, r.Item2);
            }
            catch (Exception e)
            {
                errors[i] = e;
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.Null(errors[0]);
        Assert.Null(errors[1]);
        TraceFiles.AssertSame(aloneA, traces[0]!, $"side-{zoneA}-{seedA}");
        TraceFiles.AssertSame(aloneB, traces[1]!, $"side-{zoneB}-{seedB}");
    }
}
