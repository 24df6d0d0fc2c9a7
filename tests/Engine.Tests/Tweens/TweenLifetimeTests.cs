/*
 * Checks what ends, holds or revives a tween: a destroyed target, a kill by target or id, a pause,
 * a throwing callback and a restart. Each test starts tweens on scene objects, steps the host by
 * hand and then reads both the moved value and the tween's own state. Two of them also capture the
 * log, because whether a tween ends quietly or with an error is part of the behaviour.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scene;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class TweenLifetimeTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_tween_dies_silently_with_its_target_also_inside_a_sequence()
    {
        using var log = new LogCapture();
        var doomed = new SceneObject("doomed");
        var other = new SceneObject("other");
        bool completed = false;
        // The doomed object has one tween of its own and one inside the sequence, so both ways of
        // losing a target are covered. The joined tween on the other object must still reach 5 and
        // let the sequence finish.
        doomed.Transform.MoveXTo(10f, 1f).OnComplete(() => completed = true);
        var seq = Tweening.Sequence()
            .Append(doomed.Transform.MoveYTo(5f, 0.5f))
            .Join(other.Transform.MoveYTo(5f, 0.5f).SetEase(Ease.Linear));

        _host.Step(0.25f);
        SceneObject.Destroy(doomed);
        // Read after the destruction, so the later comparison shows that no frame moved the dead
        // target.
        float x = doomed.Transform.Position.X;
        _host.Step(0.25f);
        _host.Step(0.25f);

        Assert.Equal(x, doomed.Transform.Position.X);
        Assert.False(completed);
        Assert.Equal(5f, other.Transform.Position.Y);
        Assert.False(seq.IsActive);
        Assert.False(doomed.Transform.IsTweening());
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData(false, 2.5f, false)]
    [InlineData(true, 10f, true)]
    public void Kill_by_target_stops_where_it_stands_or_completes(bool complete, float expectedX, bool expectCompleted)
    {
        var t = new SceneObject("unit").Transform;
        bool completed = false;
        // A quarter of the way gives 2.5, where a plain kill leaves the value. Killing with
        // complete set jumps to 10 and runs OnComplete.
        t.MoveXTo(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        _host.Step(0.25f);

        Assert.Equal(1, t.KillTweens(complete));
        // A further frame shows that nothing moves on after the kill.
        _host.Step(0.25f);

        Assert.Equal(expectedX, t.Position.X);
        Assert.Equal(expectCompleted, completed);
        Assert.False(t.IsTweening());
    }

    [Fact]
    public void Ids_find_pause_play_and_kill_tweens()
    {
        var bar = new SceneObject("bar").Transform;
        var refill = bar.ScaleXTo(1f, 1f).SetEase(Ease.Linear).SetId(333);
        // Set after the tween was made but before its first playing frame, so the tween runs from
        // 0 and stands at 0.25 after one step.
        bar.LocalScale = new Vector3(0, 1, 1);

        Assert.True(Tweening.IsTweening(333));
        Assert.True(Tweening.IsTweening(bar));
        Tweening.Pause(333);
        // A paused tween still counts as tweening unless only playing ones are asked for.
        Assert.False(Tweening.IsTweening(333, playingOnly: true));
        Assert.True(Tweening.IsTweening(333));
        _host.Step(0.25f);
        Assert.Equal(0f, bar.LocalScale.X);

        Tweening.Play(333);
        _host.Step(0.25f);
        Assert.Equal(0.25f, bar.LocalScale.X);

        Assert.Equal(1, Tweening.Kill(333));
        Assert.False(refill.IsActive);
        Assert.False(Tweening.IsTweening(333));
        Assert.Equal(0, Tweening.Kill(555));
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_ends_only_its_own_tween()
    {
        using var log = new LogCapture();
        var t = new SceneObject("t").Transform;
        t.MoveXTo(1f, 0.25f).OnUpdate(() => throw new InvalidOperationException("bad update"));
        var healthy = t.MoveYTo(1f, 0.5f);

        _host.Step(0.25f);
        // The second frame would log the error again if the failed tween were still updated. The
        // healthy tween shares the same transform and must still finish.
        _host.Step(0.25f);

        Assert.Equal(1, log.Count(LogLevel.Error, "bad update"));
        Assert.Equal(1f, t.Position.Y);
        Assert.False(healthy.IsActive);
    }

    [Fact]
    public void Restart_replays_a_finished_tween_from_its_start_values()
    {
        var t = new SceneObject("ticker").Transform;
        var roll = t.LocalMoveYTo(40f, 0.5f).SetEase(Ease.Linear);
        _host.RunFor(1);
        Assert.Equal(40f, t.LocalPosition.Y);

        roll.Restart();
        // Restart puts the start value back at once, before any frame runs.
        Assert.Equal(0f, t.LocalPosition.Y);
        _host.Step(0.25f);
        Assert.Equal(20f, t.LocalPosition.Y);
    }
}
