/*
 * Checks when tweens move and how far: easing curves, delays, time scale, loops, endless and
 * zero-length tweens, and tweens made in the middle of a frame. The tests step the host's clock by
 * fixed amounts and compare the value with what the curve gives at that time. Several also read
 * the runner's active count, which must fall to 0 once tweens have finished or been killed.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class TweenTimingTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each case gives the curve's value at half time: InQuad is 0.5 squared, 0.25, and OutQuad its
    /// mirror, 0.75. The back and elastic curves leave the range 0 to 1, so the position must be
    /// allowed below 0 and beyond 10 on the way.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutSine, 0.70711f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InBack, -0.08770f)]
    [InlineData(Ease.OutBack, 1.08770f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.OutBounce, 0.76563f)]
    [InlineData(Ease.InBounce, 0.23438f)]
    [InlineData(Ease.OutElastic, 1.01563f)]
    public void Move_reaches_the_eased_point_half_way_and_the_end_exactly(Ease ease, float halfWay)
    {
        var obj = new SceneObject("shot");
        obj.Transform.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(ease);

        _host.Step(0.25f); // frames longer than a third of a second are capped by the clock
        _host.Step(0.25f);
        Assert.Equal(10f * halfWay, obj.Transform.Position.X, 3);

        _host.Step(0.25f);
        _host.Step(0.25f);
        Assert.Equal(10f, obj.Transform.Position.X);
    }

    [Fact]
    public void Every_ease_starts_at_zero_and_ends_at_one()
    {
        // Walks the enum itself, so an ease added later is checked too. The sample at 0.999
        // catches a curve that reaches 1 only by a jump at the very end.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
            Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.9f, 1.1f);
        }
    }

    [Fact]
    public void Default_ease_is_out_quad_and_start_values_are_read_when_the_delay_ends()
    {
        var obj = new SceneObject("panel");
        obj.Transform.LocalPosition = new Vector3(0, 0, 0);
        var tween = obj.Transform.LocalMoveYTo(100f, 1f).SetDelay(0.5f);
        Assert.Equal(Ease.OutQuad, tween.Ease);

        _host.Step(0.25f);
        obj.Transform.LocalPosition = new Vector3(0, 20, 0); // moved during the delay: the tween starts from here
        _host.Step(0.25f);
        Assert.Equal(20f, obj.Transform.LocalPosition.Y);

        _host.Step(0.25f);
        _host.Step(0.25f);
        // The delay used up the first two frames. Two more are half of the move, where OutQuad
        // gives 0.75, so Y is 20 + 80 x 0.75 = 80.
        Assert.Equal(20f + (80f * 0.75f), obj.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void Scaled_tweens_stand_still_at_time_scale_zero_and_unscaled_ones_run_on()
    {
        var scaled = new SceneObject("scaled");
        var unscaled = new SceneObject("unscaled");
        scaled.Transform.MoveXTo(8f, 1f).SetEase(Ease.Linear);
        unscaled.Transform.MoveXTo(8f, 1f).SetEase(Ease.Linear).SetUnscaledTime();

        // Both tweens cover 2 units in this frame. The two frames at time scale 0 add 4 to the
        // unscaled one only, and the later frame at scale 2 counts as 0.5 s, adding 4 to the
        // scaled one.
        _host.Step(0.25f);
        _host.World.Clock.TimeScale = 0f;
        _host.Step(0.25f);
        _host.Step(0.25f);

        Assert.Equal(2f, scaled.Transform.Position.X);
        Assert.Equal(6f, unscaled.Transform.Position.X);

        _host.World.Clock.TimeScale = 2f;
        _host.Step(0.25f);
        Assert.Equal(6f, scaled.Transform.Position.X);
    }

    /// <summary>
    /// The scale runs from 1 to 0 in each loop. At 1 s Restart has already wrapped to 1 while Yoyo
    /// turns round at 0, and at 1.75 s they stand at 0.25 and 0.75. The third loop runs forward in
    /// both, so both end at 0.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, new[] { 0.5f, 1f, 0.25f, 0f })]
    [InlineData(LoopType.Yoyo, new[] { 0.5f, 0f, 0.75f, 0f })]
    public void Loops_restart_or_yoyo_and_complete_once_after_the_last(LoopType loopType, float[] expected)
    {
        var obj = new SceneObject("blink");
        int completions = 0;
        obj.Transform.ScaleXTo(0f, 1f).SetEase(Ease.Linear).SetLoops(3, loopType).OnComplete(() => completions++);

        var seen = new List<float>();
        // 16 frames are 4 s, one more than the loops need, so a second completion would be
        // counted.
        for (int frame = 1; frame <= 16; frame++)
        {
            _host.Step(0.25f);
            if (frame is 2 or 4 or 7 or 12)
            {
                seen.Add(obj.Transform.LocalScale.X); // at 0.5 s, 1 s, 1.75 s and 3 s
            }
        }

        Assert.Equal(expected, seen);
        Assert.Equal(1, completions);
        Assert.Equal(0, TweenRunner.Of(_host.World).ActiveCount);
    }

    [Fact]
    public void Endless_loop_runs_until_killed_and_zero_duration_completes_on_the_next_frame()
    {
        var obj = new SceneObject("spinner");
        var endless = Tweening.Float(0, 1, 0.5f, _ => { }, obj).SetLoops(-1);
        bool done = false;
        obj.Transform.LocalMoveXTo(3f, 0f).OnComplete(() => done = true);
        // With scaled time standing still, the zero-length tween must complete because a frame
        // ran, not because time passed.
        _host.World.Clock.TimeScale = 0f;

        _host.RunFor(5);
        Assert.True(done);
        Assert.Equal(3f, obj.Transform.LocalPosition.X);
        Assert.True(endless.IsActive);

        endless.Kill();
        // The runner's count is read after one more frame has followed the kill.
        _host.Step();
        Assert.Equal(0, TweenRunner.Of(_host.World).ActiveCount);
    }

    [Fact]
    public void A_tween_made_during_a_frame_first_moves_in_the_next()
    {
        var obj = new SceneObject("late");
        var probe = obj.AddComponent<Recorder>();
        probe.OnUpdate = self =>
        {
            // Cleared first, so the component makes a single tween and not a new one in each
            // frame.
            self.OnUpdate = null;
            self.Transform.MoveXTo(1f, 1f).SetEase(Ease.Linear);
        };

        _host.Step(0.25f);
        Assert.Equal(0f, obj.Transform.Position.X);
        _host.Step(0.25f);
        Assert.Equal(0.25f, obj.Transform.Position.X);
    }
}
