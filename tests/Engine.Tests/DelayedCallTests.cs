using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scene;

namespace Engine.Tests;

public sealed class DelayedCallTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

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
        b.InvokeRepeating("Tick", 0.1f, 0.25f);
        b.Invoke("Boom", 10f);
        _host.RunFor(1.0); // ticks at 0.1, 0.35, 0.6, 0.85
        Assert.Equal(4, b.Ticks);

        b.CancelInvoke("Tick");
        Assert.False(b.IsInvoking("Tick"));
        Assert.True(b.IsInvoking("Boom"));
        _host.RunFor(1.0);
        Assert.Equal(4, b.Ticks);

        b.CancelInvoke();
        Assert.False(b.IsInvoking());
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
        _host.RunFor(0.25);
        Assert.Equal(1, b.Booms);
    }

    [Fact]
    public void Missing_method_logs_once_and_destroyed_owner_never_fires()
    {
        using var log = new LogCapture();
        var b = new SceneObject("bomb").AddComponent<Bomb>();
        b.Invoke("NoSuchMethodHere", 0f);
        b.Invoke("NoSuchMethodHere", 0f);
        Assert.Equal(1, log.Count(LogLevel.Warning, "no method 'NoSuchMethodHere'"));
        Assert.False(b.IsInvoking());

        b.Invoke("Boom", 0.1f);
        SceneObject.Destroy(b.SceneObject);
        _host.RunFor(0.5);
        Assert.Equal(0, b.Booms);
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

        SceneObject.Destroy(b.SceneObject);
        _host.Step();
        Assert.False(b.CallByName("Boom"));
        Assert.Equal(1, b.Booms);
    }
}
