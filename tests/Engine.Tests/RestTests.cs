using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Hosting;
using Engine.Input;
using Engine.Net;
using Engine.Scene;
using Engine.Scheduling;
using Engine.Tweens;

namespace Engine.Tests;

/// <summary>Whether a world is at rest after a frame: only while nothing of its own would change the next one.</summary>
public sealed class RestTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _object = new("mover");

    public void Dispose() => _host.Dispose();

    private sealed class Waiter : Component
    {
        public static IEnumerator Wait(float seconds)
        {
            yield return new WaitForSeconds(seconds);
        }

        public void Ping()
        {
        }
    }

    public static TheoryData<string> Movers => new() { "tween", "routine", "delayed call", "queued work", "pointer", "key", "text", "wheel", "clip", "request" };

    [Theory]
    [MemberData(nameof(Movers))]
    public void A_world_rests_once_its_mover_is_done_and_not_before(string mover)
    {
        var script = new ScriptedInputSource();
        InputState.Of(_host.World).Source = script;
        var waiter = _object.AddComponent<Waiter>();
        _host.Step();
        Assert.True(_host.World.IsAtRest, "a new world with a component moves");

        switch (mover)
        {
            case "tween":
                _object.Transform.MoveXTo(3f, 0.5f);
                break;
            case "routine":
                waiter.StartRoutine(Waiter.Wait(0.5f));
                break;
            case "delayed call":
                waiter.Invoke(nameof(Waiter.Ping), 0.5f);
                break;
            case "queued work":
                _host.World.MainThread.Post(static () => { });
                Assert.False(_host.World.IsAtRest);
                break;
            case "pointer":
                script.Click(new Vector2(5, 5));
                break;
            case "key":
                script.Then(f => f.SetKey(Key.A, true)).Then(f => f.SetKey(Key.A, false));
                break;
            case "text":
                script.Then(f => f.Text.Append('x'));
                break;
            case "wheel":
                script.Then(f => f.Wheel = 1f);
                break;
            case "clip":
                var animator = _object.AddComponent<SpriteAnimator>();
                animator.Play(new SpriteClip("once", ["a", "b"], 4f, WrapMode.Once));
                break;
            case "request":
                HttpService.Of(_host.World).Get("http://127.0.0.1:9/", timeoutSeconds: 0.5f);
                break;
        }

        // Input is seen by the frame that reads it; queued work is seen at once and done by the next frame.
        // A request ends on the socket's own time, which a loaded machine stretches: give it seconds, not frames.
        int limit = mover == "request" ? 10_000 : 200;
        int moving = 0;
        while (true)
        {
            _host.Step(0.1f);
            if (_host.World.IsAtRest || moving == limit)
            {
                break;
            }

            moving++;
            if (mover == "request")
            {
                Thread.Sleep(1);
            }
        }

        Assert.InRange(moving, mover == "queued work" ? 0 : 1, limit - 1);
        _host.Step(0.1f);
        Assert.True(_host.World.IsAtRest);
    }

    private sealed class Timer : Component
    {
        public float Due = 2.5f;
        public float Elapsed;
        public int Fired;

        protected override void Update()
        {
            Elapsed += Engine.Timing.Time.DeltaTime;
            if (Elapsed > Due)
            {
                Fired++;
                Elapsed = 0f;
            }

            SceneObject.World.WakeIn(Due - Elapsed);
        }
    }

    [Fact]
    public void A_frame_after_a_rest_lasts_the_wait_even_on_a_fixed_step_and_the_next_is_fixed_again()
    {
        var clock = _host.World.Clock;
        clock.FixedStep = 1f / 60f;
        _host.Step();
        _host.TimeSource.Advance(0.8);
        clock.CountNextFrameAtRealLength();
        FramePipeline.RunFrame(_host.World);
        Assert.Equal(0.8f, clock.UnscaledDeltaTime, 4);
        Assert.Equal(0.8f, clock.DeltaTime, 4);
        _host.Step(0.5f);
        Assert.Equal(1f / 60f, clock.UnscaledDeltaTime, 6);
    }

    [Fact]
    public void A_timer_kept_in_update_wakes_a_resting_world_when_due_and_left_alone_keeps_real_time()
    {
        _host.World.Clock.FixedStep = 1f / 60f; // as the program's window runs
        var timer = _object.AddComponent<Timer>();
        _host.Step();
        Assert.True(_host.World.IsAtRest);
        Assert.Equal(_host.World.Clock.FrameStartRealSeconds + 2.5 - (1.0 / 60), _host.World.NextFrameAt(5.0), 4);
        Assert.Equal(_host.TimeSource.RealSeconds + 1.0, _host.World.NextFrameAt(1.0), 6);

        _host.RunIdle(30.0);
        Assert.InRange(timer.Fired, 11, 12); // every 2.5 s of the 30, not every 150 frames of 1/60 s
    }

    [Fact]
    public void A_wake_for_the_next_frame_keeps_the_world_moving_and_is_forgotten_after_it_and_paused_time_never_comes()
    {
        var world = _host.World;
        _host.Step();
        world.WakeIn(0f);
        Assert.False(world.IsAtRest);
        _host.Step();
        Assert.True(world.IsAtRest);

        world.Clock.TimeScale = 0f;
        world.WakeIn(1f);
        world.WakeIn(float.NaN);
        Assert.True(world.IsAtRest);
        Assert.Equal(_host.TimeSource.RealSeconds + 1.0, world.NextFrameAt(1.0), 6);
    }
}
