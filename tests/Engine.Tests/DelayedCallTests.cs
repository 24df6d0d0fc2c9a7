/*
 * Checks calls scheduled or made by method name on a component. Bomb supplies two private methods
 * that count their runs; a test schedules them, lets the host run for some time and compares the
 * counts. IsInvoking shows what is still pending for a component, and captured log lines show how
 * unknown names are handled.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scene;

namespace Engine.Tests;

public sealed class DelayedCallTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The methods are private and reached by their names as strings, so renaming one breaks the
    /// tests at run time, not at compile time.
    /// </summary>
    private sealed class Bomb : Component
    {
        public int Booms;
        public int Ticks;

        private void Boom() => Booms++;

        private void Tick() => Ticks++;
    }

    [Fact]
    public void Invoke_by_name_fires_once_after_the_delay_even_while_inactive()
    {
        var b = new SceneObject("bomb").AddComponent<Bomb>();
        b.Invoke("Boom", 0.5f);
        Assert.True(b.IsInvoking("Boom"));
        b.SceneObject.SetActive(false);

        // Stops short of the 0.5 second delay; the next run ends at 0.55, just past it.
        _host.RunFor(0.45);
        Assert.Equal(0, b.Booms);
        _host.RunFor(0.1);
        Assert.Equal(1, b.Booms);
        Assert.False(b.IsInvoking());
        _host.RunFor(1);
        Assert.Equal(1, b.Booms);
    }

    [Fact]
    public void Invoke_repeating_runs_on_its_rate_until_cancelled_by_name()
    {
        var b = new SceneObject("bomb").AddComponent<Bomb>();
        // The first number is the delay to the first tick, the second the gap between ticks.
        b.InvokeRepeating("Tick", 0.1f, 0.25f);
        b.Invoke("Boom", 10f);
        _host.RunFor(1.0); // ticks at 0.1, 0.35, 0.6, 0.85
        Assert.Equal(4, b.Ticks);

        b.CancelInvoke("Tick");
        Assert.False(b.IsInvoking("Tick"));
        Assert.True(b.IsInvoking("Boom"));
        _host.RunFor(1.0);
        Assert.Equal(4, b.Ticks);

        // Without a name, whatever is still pending on the component is cancelled, here the Boom
        // due at 10 seconds.
        b.CancelInvoke();
        Assert.False(b.IsInvoking());
    }

    /// <summary>
    /// Both components use the method name Boom, and each name is used again with the other kind of
    /// schedule. A mix-up of old and new entries, or of the two owners, would change the counts.
    /// </summary>
    [Fact]
    public void A_call_scheduled_again_after_it_ended_or_was_cancelled_keeps_its_new_schedule_and_its_owner()
    {
        var a = new SceneObject("a").AddComponent<Bomb>();
        var b = new SceneObject("b").AddComponent<Bomb>();
        a.Invoke("Boom", 0.1f);
        _host.RunFor(0.2);
        a.InvokeRepeating("Tick", 0.5f, 0.5f);
        b.Invoke("Boom", 5f);
        b.CancelInvoke("Boom");
        _host.RunFor(0.1);

        // Ended and cancelled, then scheduled again: a's as a one-off, b's as a repeat.
        a.Invoke("Boom", 0.3f);
        b.InvokeRepeating("Boom", 0.1f, 0.2f);
        _host.RunFor(0.25); // now 0.55 s: b's first at 0.4, a's due at 0.6
        // a's single Boom is the one from 0.1 seconds, before the second scheduling.
        Assert.Equal((1, 1), (a.Booms, b.Booms));
        _host.RunFor(0.8); // now 1.35 s: a's at 0.6, b's at 0.6 to 1.2, a's ticks at 0.7 and 1.2
        Assert.Equal((2, 5), (a.Booms, b.Booms));
        Assert.Equal(2, a.Ticks);
        Assert.False(a.IsInvoking("Boom"));
        Assert.True(b.IsInvoking("Boom"));
    }

    [Fact]
    public void Scaled_delays_wait_while_time_scale_is_zero()
    {
        var b = new SceneObject("bomb").AddComponent<Bomb>();
        b.Invoke("Boom", 0.2f);
        _host.World.Clock.TimeScale = 0;
        _host.RunFor(1);
        Assert.Equal(0, b.Booms);
        _host.World.Clock.TimeScale = 1;
        // The second spent at scale 0 did not count, so the full 0.2 seconds were still to run.
        _host.RunFor(0.25);
        Assert.Equal(1, b.Booms);
    }

    [Fact]
    public void Missing_method_logs_once_and_destroyed_owner_never_fires()
    {
        // Opened before the first call, so that the warning is caught.
        using var log = new LogCapture();
        var b = new SceneObject("bomb").AddComponent<Bomb>();
        b.Invoke("NoSuchMethodHere", 0f);
        b.Invoke("NoSuchMethodHere", 0f);
        Assert.Equal(1, log.Count(LogLevel.Warning, "no method 'NoSuchMethodHere'"));
        // An unknown name leaves nothing pending, even with delay 0.
        Assert.False(b.IsInvoking());

        b.Invoke("Boom", 0.1f);
        SceneObject.Destroy(b.SceneObject);
        _host.RunFor(0.5);
        Assert.Equal(0, b.Booms);
        // The destroyed owner's entry is also removed from the world's list, not merely skipped.
        Assert.Equal(0, _host.World.DelayedCalls.Count);
    }

    [Fact]
    public void A_call_by_name_runs_at_once_on_an_inactive_object_and_a_missing_name_logs_once()
    {
        using var log = new LogCapture();
        var b = new SceneObject("bomb").AddComponent<Bomb>();
        b.SceneObject.SetActive(false);

        Assert.True(b.CallByName("Boom"));
        Assert.Equal(1, b.Booms);
        Assert.False(b.CallByName("NoSuchCallHere"));
        Assert.False(b.CallByName("NoSuchCallHere"));
        Assert.Equal(1, log.Count(LogLevel.Warning, "no method 'NoSuchCallHere'"));

        // Being inactive does not prevent a call by name, but being destroyed does: the result is
        // false and the count stays.
        SceneObject.Destroy(b.SceneObject);
        _host.Step();
        Assert.False(b.CallByName("Boom"));
        Assert.Equal(1, b.Booms);
    }
}
