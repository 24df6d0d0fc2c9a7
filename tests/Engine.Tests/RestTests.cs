/*
 * Checks when a world may stop drawing frames and when it must be woken again. Each test sets
 * something going on a shared object, steps the headless host, and reads the world's answers: at
 * rest, idle until a wake, or moving only in endless loops. RunIdle then lets simulated time pass
 * as for a world left alone, and the frame count shows how many frames were really run. Small
 * nested components supply routines, delayed calls and timers, and StartTimed starts the movers
 * that two of the theories share. Many cases set the time scale to zero, because game time and
 * real time must be judged apart.
 */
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
    /// <summary>
    /// Declared after the host because initialisers run in text order: this constructor is given no
    /// world, yet the tests expect the object in the host's.
    /// </summary>
    private readonly SceneObject _object = new("mover");

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Has no Update, so adding it starts nothing; only its routine or a delayed Ping makes the
    /// world move.
    /// </summary>
    private sealed class Waiter : Component
    {
        public static IEnumerator Wait(float seconds)
        {
            yield return new WaitForSeconds(seconds);
        }

        /// <summary>
        /// Invoked by name. The body is empty because the pending call, not its effect, is what
        /// keeps the world moving.
        /// </summary>
        public void Ping()
        {
        }
    }

    /// <summary>
    /// A name listed here needs a case in the test's switch or in StartTimed, which throws for one
    /// it does not know.
    /// </summary>
    public static TheoryData<string> Movers => new() { "tween", "routine", "delayed call", "queued work", "pointer", "key", "text", "wheel", "clip", "request" };

    [Theory]
    [MemberData(nameof(Movers))]
    public void A_world_rests_once_its_mover_is_done_and_not_before(string mover)
    {
        var script = new ScriptedInputSource();
        InputState.Of(_host.World).Source = script;
        var waiter = _object.AddComponent<Waiter>();
        // Gets the component's first frame over with, so that motion seen later comes from the
        // mover alone.
        _host.Step();
        Assert.True(_host.World.IsAtRest, "a new world with a component moves");

        switch (mover)
        {
            case "queued work":
                // Checked before any step: posted work must end the rest at once, without waiting
                // for a frame to notice it.
                _host.World.MainThread.Post(static () => { });
                Assert.False(_host.World.IsAtRest);
                break;
            case "pointer":
                script.Click(new Vector2(5, 5));
                break;
            case "key":
                // Pressed in one frame and released in the next, so no held key is left to keep
                // the world awake.
                script.Then(f => f.SetKey(Key.A, true)).Then(f => f.SetKey(Key.A, false));
                break;
            case "text":
                script.Then(f => f.Text.Append('x'));
                break;
            case "wheel":
                script.Then(f => f.Wheel = 1f);
                break;
            case "request":
                // No answer is needed: the request is over when it fails or when its half second
                // runs out, and either must bring the rest back.
                HttpService.Of(_host.World).Get("http://127.0.0.1:9/", timeoutSeconds: 0.5f);
                break;
            default:
                StartTimed(mover, waiter);
                break;
        }

        // Input is seen by the frame that reads it; queued work is seen at once and done by the next frame.
        // A request ends on the socket's own time, which a loaded machine stretches: give it seconds, not frames.
        int limit = mover == "request" ? 10_000 : 200;
        // Counts the frames after which the world still moved; the frame that brings the rest is
        // not counted. A half-second mover at 0.1 s a frame comes to about five.
        int moving = 0;
        while (true)
        {
            _host.Step(0.1f);
            // Reaching the limit ends the loop too, and the range check below then fails, so a
            // world that never rests gives a failed test and not a hang.
            if (_host.World.IsAtRest || moving == limit)
            {
                break;
            }

            moving++;
            if (mover == "request")
            {
                // Stepping passes only simulated time. The sleep gives the socket real time, at
                // least a millisecond for each of up to 10,000 frames.
                Thread.Sleep(1);
            }
        }

        // Posted work is done within the first step, so it may count 0. Anything else must have
        // been seen moving after at least one frame, or the world rested too early.
        Assert.InRange(moving, mover == "queued work" ? 0 : 1, limit - 1);
        // One more frame proves that the rest lasts and was not a gap between two movements.
        _host.Step(0.1f);
        Assert.True(_host.World.IsAtRest);
    }

    // A mover on game time that ends by itself half a second on.
    private void StartTimed(string mover, Waiter waiter)
    {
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
            case "clip":
                // Two frames at 4 a second last 0.5 s, in line with the other timed movers.
                _object.AddComponent<SpriteAnimator>().Play(new SpriteClip("once", ["a", "b"], 4f, WrapMode.Once));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mover), mover, null);
        }
    }

    /// <summary>
    /// A game timer that adds up frame times and, at each update, asks to be woken when the
    /// remainder is over. Without that request a resting world would have no reason to run the
    /// frame in which it fires.
    /// </summary>
    private sealed class Timer : Component
    {
        public float Due = 2.5f;
        public float Elapsed;
        public int Fired;

        protected override void Update()
        {
            Elapsed += Engine.Timing.Time.DeltaTime;
            // Strictly greater: at exactly 2.5 it does not fire yet, but asks for a wake in 0 s,
            // which means the next frame.
            if (Elapsed > Due)
            {
                Fired++;
                Elapsed = 0f;
            }

            // Asked again in every update, because a wake is forgotten once its frame has run.
            // After a first frame of 1/60 s it asks for about 2.483 s.
            SceneObject.World.WakeIn(Due - Elapsed);
        }
    }

    [Fact]
    public void A_frame_after_a_rest_lasts_the_wait_even_on_a_fixed_step_and_the_next_is_fixed_again()
    {
        var clock = _host.World.Clock;
        clock.FixedStep = 1f / 60f;
        _host.Step();
        // Moves real time on without running a frame, as a rest does.
        _host.TimeSource.Advance(0.8);
        // Has to be set before the frame it is meant for; without it the fixed step would count
        // the 0.8 s as 1/60 s.
        clock.CountNextFrameAtRealLength();
        // Run directly instead of through Step, so that the frame measures just the 0.8 s advanced
        // above.
        FramePipeline.RunFrame(_host.World);
        Assert.Equal(0.8f, clock.UnscaledDeltaTime, 4);
        Assert.Equal(0.8f, clock.DeltaTime, 4);
        // Half a second passes, yet the frame counts 1/60 s: the request for real length held for
        // one frame only.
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
        // The argument is the longest wait allowed. The timer has already counted one frame of
        // 1/60 s, so its wake comes that much sooner than 2.5 s after the frame began, well within
        // the 5 s.
        Assert.Equal(_host.World.Clock.FrameStartRealSeconds + 2.5 - (1.0 / 60), _host.World.NextFrameAt(5.0), 4);
        // With a limit of 1 s the limit comes before the timer's wake and decides.
        Assert.Equal(_host.TimeSource.RealSeconds + 1.0, _host.World.NextFrameAt(1.0), 6);

        _host.RunIdle(30.0);
        // 30 / 2.5 gives 12, but each firing resets to zero and drops what ran over, so the
        // periods are slightly long and the last may fall outside.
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
        // Game time stands still, so a wake one game second away would never come. It must neither
        // break the rest nor shorten the wait, and the same goes for the NaN below.
        world.WakeIn(1f);
        world.WakeIn(float.NaN);
        Assert.True(world.IsAtRest);
        Assert.Equal(_host.TimeSource.RealSeconds + 1.0, world.NextFrameAt(1.0), 6);
    }

    /// <summary>
    /// The smallest rig the tests need: a one-second clip to loop, a half-second clip that ends,
    /// and one slot to draw.
    /// </summary>
    private static SkeletonData Puppet() => new(
        "puppet",
        [new SkeletonClip("idle", 1f), new SkeletonClip("wave", 0.5f)],
        [new SlotData("body", "body", ["body"], Vector2.Zero, new Vector2(1f, 2f))]);

    /// <summary>
    /// Each of these repeats forever, so counting it as ordinary motion would mean the world never
    /// rests.
    /// </summary>
    public static TheoryData<string> Loops => new() { "looping skeleton", "looping clip", "endless tween", "looping emitter" };

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_without_end_alone_leave_the_world_at_rest_and_drawn_at_the_ambient_rate(string loop)
    {
        switch (loop)
        {
            case "looping skeleton":
                var rig = _object.AddComponent<SkeletonAnimation>();
                rig.Data = Puppet();
                rig.Play("idle", loop: true);
                break;
            case "looping clip":
                _object.AddComponent<SpriteAnimator>().Play(new SpriteClip("spin", ["a", "b"], 4f, WrapMode.Loop));
                break;
            case "endless tween":
                _object.Transform.MoveXTo(3f, 0.5f).SetLoops(-1, LoopType.Yoyo);
                break;
            case "looping emitter":
                _object.AddComponent<ParticleEmitter>().Rate = 5f;
                break;
        }

        _host.Step();
        _host.Step();
        Assert.True(_host.World.IsAtRest, loop);
        // Both answers hold together: the world is at rest, and the loops are reported separately
        // so that a host can still draw them at a slower rate.
        Assert.True(_host.World.HasAmbientMotion, loop);

        long frames = _host.World.Clock.FrameCount;
        // The ambient interval decides here: 2 s at 0.25 s gives 8 frames, where the rest interval
        // of 1 s would give only 2.
        _host.RunIdle(2.0, restSeconds: 1.0, ambientSeconds: 0.25);
        Assert.Equal(8, _host.World.Clock.FrameCount - frames); // a frame every quarter second, not 120
    }

    [Fact]
    public void A_loop_with_a_play_queued_after_it_moves_and_a_world_with_no_loops_has_no_ambient_motion()
    {
        _host.Step();
        Assert.False(_host.World.HasAmbientMotion);

        var rig = _object.AddComponent<SkeletonAnimation>();
        rig.Data = Puppet();
        rig.Play("idle", loop: true);
        // Something now depends on the loop reaching its end, so it no longer counts as mere
        // ambient motion.
        rig.Queue("wave");
        _host.Step();
        _host.Step();
        Assert.False(_host.World.IsAtRest); // the wave comes when the loop ends
    }

    /// <summary>
    /// The first four go to StartTimed; the skeleton and the burst are set up in the test itself.
    /// </summary>
    public static TheoryData<string> Frozen => new() { "routine", "delayed call", "tween", "clip", "skeleton", "emitter burst" };

    [Theory]
    [MemberData(nameof(Frozen))]
    public void Game_time_standing_still_freezes_waits_tweens_and_animations_so_a_paused_fight_rests_until_time_runs_again(string mover)
    {
        var waiter = _object.AddComponent<Waiter>();
        _host.Step();
        switch (mover)
        {
            case "skeleton":
                var rig = _object.AddComponent<SkeletonAnimation>();
                rig.Data = Puppet();
                rig.Play("wave");
                break;
            case "emitter burst":
                var emitter = _object.AddComponent<ParticleEmitter>();
                // A burst that ends after its second is real motion; left looping, it would only
                // be ambient and the world would rest from the start.
                emitter.Looping = false;
                emitter.Duration = 1f;
                emitter.Rate = 20f;
                break;
            default:
                StartTimed(mover, waiter);
                break;
        }

        _host.Step();
        Assert.False(_host.World.IsAtRest, mover);

        _host.World.Clock.TimeScale = 0f;
        _host.Step();
        _host.Step();
        Assert.True(_host.World.IsAtRest, mover);

        _host.World.Clock.TimeScale = 1f;
        // Asked without a step in between: the answer has to follow the time scale as it is now,
        // not as the last frame found it.
        Assert.False(_host.World.IsAtRest, mover);
    }

    /// <summary>
    /// The counterpart of Waiter whose routine waits on real time, which a time scale of zero does
    /// not stop.
    /// </summary>
    private sealed class RealtimeWaiter : Component
    {
        public static IEnumerator Wait(float seconds)
        {
            yield return new WaitForSecondsRealtime(seconds);
        }

        public void Ping()
        {
        }
    }

    [Fact]
    public void What_runs_on_real_time_still_moves_while_game_time_stands_still_and_a_call_due_now_still_runs()
    {
        var waiter = _object.AddComponent<RealtimeWaiter>();
        _host.Step();
        _host.World.Clock.TimeScale = 0f;
        _host.Step();
        // Unscaled time lets the tween run on while the scale is zero; on game time it would be
        // frozen and the world at rest.
        _object.Transform.MoveXTo(3f, 0.5f).SetUnscaledTime();
        waiter.StartRoutine(RealtimeWaiter.Wait(0.2f));
        _host.Step();
        Assert.False(_host.World.IsAtRest);
        // Long enough for both the 0.5 s tween and the 0.2 s wait to finish.
        _host.RunFor(0.6);
        Assert.Equal(3f, _object.Transform.Position.X, 3);
        Assert.True(_host.World.IsAtRest);

        waiter.Invoke(nameof(RealtimeWaiter.Ping), 0f); // due at once: it runs in the next frame even with time still
        Assert.False(_host.World.IsAtRest);
    }

    /// <summary>
    /// Counts whole seconds of real time, asking at each update to be woken at the next one.
    /// </summary>
    private sealed class Countdown : Component
    {
        public float Elapsed;
        public int Ticks;

        protected override void Update()
        {
            Elapsed += Engine.Timing.Time.UnscaledDeltaTime;
            Ticks = (int)Elapsed;
            // At 3.25 s this asks for 0.75 s, and at exactly 3 s for a full second, so it does not
            // ask for zero. It must be the unscaled wake, since one on game time never comes while
            // paused.
            SceneObject.World.WakeInUnscaled(MathF.Floor(Elapsed) + 1f - Elapsed);
        }
    }

    private sealed class Holder : Component
    {
        /// <summary>
        /// -1 stands for not resumed yet; a routine that never came back would then fail the range
        /// check.
        /// </summary>
        public double ResumedAt = -1;

        /// <summary>
        /// Notes the time on the clock it waited by, so the test must take its start from that same
        /// clock.
        /// </summary>
        public IEnumerator Hold(float seconds, bool realtime)
        {
            yield return realtime ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds);
            ResumedAt = realtime ? SceneObject.World.Clock.RealtimeSinceStartup : SceneObject.World.Clock.Seconds;
        }

        /// <summary>
        /// Resumes each frame without end, so there is no frame the world could skip.
        /// </summary>
        public static IEnumerator EveryFrame()
        {
            while (true)
            {
                yield return null;
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_waiting_for_a_time_lets_a_world_left_alone_skip_the_frames_before_it_and_resumes_it_when_due(bool realtime)
    {
        var holder = _object.AddComponent<Holder>();
        _host.Step();
        double start = realtime ? _host.World.Clock.RealtimeSinceStartup : _host.World.Clock.Seconds;
        holder.StartRoutine(holder.Hold(2f, realtime));
        // Brings the routine to its wait, so that the world knows the time it is waiting for.
        _host.Step();
        Assert.False(_host.World.IsAtRest, "a routine still to resume is motion");
        // A weaker state than rest: something is still to come, but nothing happens before a known
        // time, so the frames until then may be skipped.
        Assert.True(_host.World.IsIdleUntilWake);

        long frames = _host.World.Clock.FrameCount;
        // The rest interval is longer than the whole run, so only the routine's own due time can
        // bring the frame that resumes it.
        _host.RunIdle(3.0, restSeconds: 10.0);
        // Never early, and late by at most one frame.
        Assert.InRange(holder.ResumedAt - start, 2.0, 2.0 + HeadlessHost.DefaultFrameSeconds);
        Assert.InRange(_host.World.Clock.FrameCount - frames, 1, 4); // the frame that resumes it, not 180
        Assert.True(_host.World.IsAtRest);

        // A routine that runs every frame leaves nothing to skip.
        holder.StartRoutine(Holder.EveryFrame());
        _host.Step();
        Assert.False(_host.World.IsIdleUntilWake);
        frames = _host.World.Clock.FrameCount;
        _host.RunIdle(1.0, restSeconds: 10.0);
        // About 60 frames fit in the second; 50 leaves room for rounding while ruling out any
        // skipping.
        Assert.True(_host.World.Clock.FrameCount - frames > 50);
    }

    [Fact]
    public void A_countdown_on_real_time_wakes_a_paused_world_on_each_second_and_no_more()
    {
        _host.World.Clock.FixedStep = 1f / 60f;
        var countdown = _object.AddComponent<Countdown>();
        _host.World.Clock.TimeScale = 0f;
        _host.Step();
        Assert.True(_host.World.IsAtRest);

        long frames = _host.World.Clock.FrameCount;
        _host.RunIdle(10.0, restSeconds: 5.0);
        // The ten or so frames would add up to under 0.2 s at the fixed step. Reaching ten ticks
        // needs each frame after a rest to be counted at its real length.
        Assert.Equal(10, countdown.Ticks);
        Assert.InRange(_host.World.Clock.FrameCount - frames, 10, 11); // one frame a second, not 600
    }

    [Fact]
    public void A_looping_rig_tells_where_it_drew_so_a_host_may_redraw_only_there_and_a_loop_that_cannot_tell_asks_for_the_whole()
    {
        var rig = _object.AddComponent<SkeletonAnimation>();
        rig.Data = Puppet();
        rig.Play("idle", loop: true);
        _host.Step();
        _host.Step();
        // The rig knows its area only from having been drawn, and until then a host has to redraw
        // everything.
        Assert.False(_host.World.TryGetAmbientArea(out _)); // not drawn yet

        var camera = new SceneObject("cam").AddComponent<Engine.Cameras.OrthographicCamera>();
        var recorder = new Engine.Rendering.RecordingRenderer();
        rig.Draw(recorder, camera);
        var drawn = recorder.OfKind(Engine.Rendering.DrawKind.Sprite).Single().Sprite!.Value.Destination;
        Assert.True(_host.World.TryGetAmbientArea(out var area));
        // The area must cover the whole sprite as drawn, or a partial redraw would leave old
        // pixels behind.
        Assert.True(area.Holds(drawn), $"{area} holds {drawn}");

        new SceneObject("spinner").AddComponent<SpriteAnimator>().Play(new SpriteClip("spin", ["a", "b"], 4f, WrapMode.Loop));
        _host.Step();
        // One loop that cannot tell its place is enough to withdraw the answer, even though the
        // rig's own area is still known.
        Assert.False(_host.World.TryGetAmbientArea(out _));
    }
}
