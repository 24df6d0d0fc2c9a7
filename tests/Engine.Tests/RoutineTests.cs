/*
 * Checks how routines started on a component wait, nest, stop and fail, by stepping a headless
 * host frame by frame. The tests build a Runner, start its iterators with StartRoutine, and read
 * its Log or the returned handle between steps. StartRoutine runs an iterator at once up to its
 * first yield; what follows runs only as _host advances, so the placing of the Step calls decides
 * what Log holds at an assertion.
 */
using System.Collections;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scene;
using Engine.Scheduling;

namespace Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a time scale or leftover
    /// routine does not reach the next case.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Runner : Component
    {
        public readonly List<string> Log = new();

        /// <summary>
        /// The label is added only after the wait has ended, so its presence in Log marks the frame
        /// on which the routine resumed.
        /// </summary>
        public IEnumerator Wait(object wait, string label)
        {
            yield return wait;
            Log.Add(label);
        }

        public IEnumerator Outer()
        {
            Log.Add("outer start");
            // Yielding an iterator instead of a wait holds Outer back until Inner has run to its
            // end, half a second later.
            yield return Inner();
            Log.Add("outer end");
        }

        private IEnumerator Inner()
        {
            Log.Add("inner start");
            yield return new WaitForSeconds(0.5f);
            Log.Add("inner end");
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                Log.Add("tick");
                yield return null;
            }
        }

        public IEnumerator Throws()
        {
            // This yield lets StartRoutine return normally, so the exception is raised inside a
            // later frame.
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
    }

    private Runner NewRunner() => new SceneObject("runner").AddComponent<Runner>();

    /// <summary>
    /// At scale 2 a one-second scaled wait needs 32 frames of 1/64 s, so it ends at 0.5 unscaled
    /// seconds; at scale 0 it does not end, which the row writes as infinity. The real wait takes
    /// 64 frames whatever the scale.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0, 1.0)]
    [InlineData(2f, 0.5, 1.0)]
    [InlineData(0f, double.PositiveInfinity, 1.0)]
    public void Scaled_waits_follow_time_scale_and_real_waits_do_not(float scale, double scaledDone, double realDone)
    {
        var r = NewRunner();
        _host.World.Clock.TimeScale = scale;
        r.StartRoutine(r.Wait(new WaitForSeconds(1f), "scaled"));
        r.StartRoutine(r.Wait(new WaitForSecondsRealtime(1f), "real"));

        double? scaledAt = null, realAt = null;
        // 150 frames make about 2.34 unscaled seconds, enough for the longest finite wait and for
        // showing that the frozen one stays unfinished.
        for (int frame = 1; frame <= 150; frame++)
        {
            _host.Step(1f / 64f); // exact in binary, so the frame a wait ends on is exact too
            double t = _host.World.Clock.UnscaledSeconds;
            if (scaledAt is null && r.Log.Contains("scaled"))
            {
                scaledAt = t;
            }

            if (realAt is null && r.Log.Contains("real"))
            {
                realAt = t;
            }
        }

        Assert.Equal(realDone, realAt!.Value);
        if (double.IsPositiveInfinity(scaledDone))
        {
            Assert.Null(scaledAt);
        }
        else
        {
            Assert.Equal(scaledDone, scaledAt!.Value);
        }
    }

    [Fact]
    public void Wait_until_and_nested_routines_resume_in_order()
    {
        var r = NewRunner();
        bool open = false;
        r.StartRoutine(r.Wait(new WaitUntil(() => open), "opened"));
        r.StartRoutine(r.Outer());
        Assert.Equal(new[] { "outer start", "inner start" }, r.Log);

        // 0.6 seconds outlasts Inner's 0.5, while the routine waiting on open stays parked because
        // its condition is still false.
        _host.RunFor(0.6);
        Assert.Equal(new[] { "outer start", "inner start", "inner end", "outer end" }, r.Log);

        open = true;
        _host.Step();
        Assert.Equal("opened", r.Log[^1]);
    }

    [Fact]
    public void Routines_stop_by_handle_by_name_all_and_with_their_object()
    {
        var r = NewRunner();
        var handle = r.StartRoutine(r.Forever());
        _host.Step();
        r.StopRoutine(handle);
        _host.Step();
        // One tick comes from StartRoutine and one from the first Step; the Step after the stop
        // adds none.
        Assert.Equal(2, r.Log.Count);
        Assert.False(handle.IsRunning);

        var named = r.StartRoutine(nameof(Runner.Forever));
        Assert.True(named.IsRunning);
        r.StopRoutine(nameof(Runner.Forever));
        Assert.False(named.IsRunning);

        var a = r.StartRoutine(r.Forever());
        r.SceneObject.SetActive(false);
        // Deactivating the object ends its routine without a Step in between, whereas the
        // destroyed object below is checked after one.
        Assert.False(a.IsRunning);
        r.SceneObject.SetActive(true);

        var b = r.StartRoutine(r.Forever());
        SceneObject.Destroy(r.SceneObject);
        _host.Step();
        Assert.False(b.IsRunning);
        Assert.Equal(0, _host.World.Routines.Count);
    }

    [Fact]
    public void Throwing_routine_is_logged_and_stops_alone()
    {
        using var log = new LogCapture();
        var r = NewRunner();
        var broken = r.StartRoutine(r.Throws());
        var healthy = r.StartRoutine(r.Forever());
        // The first Step resumes Throws into its exception; the second shows that the error is
        // logged once and that Forever still runs beside it.
        _host.Step();
        _host.Step();

        Assert.False(broken.IsRunning);
        Assert.True(healthy.IsRunning);
        Assert.Equal(1, log.Count(LogLevel.Error, "Routine (unnamed) of runner (Runner) failed: InvalidOperationException: routine broke"));
    }
}
