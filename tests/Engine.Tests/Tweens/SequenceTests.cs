/*
 * Checks how a sequence lays tweens and callbacks on one timeline, and how tweens chained by their
 * completion callbacks follow each other. Each test builds its tweens first and then steps the
 * headless host, since values move only as frames run. The 0.25 s steps are exact in binary, so
 * linear results can be compared without a tolerance. xUnit makes a new instance for each test, so
 * each has its own host and Dispose ends it.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class SequenceTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            _host.Step(0.25f);
        }
    }

    [Fact]
    public void Append_join_insert_and_callbacks_run_on_one_timeline()
    {
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        var events = new List<string>();
        // In seconds, a moves in X over 0 to 1, b in Y over 0 to 0.5 and in X over 0.5 to 1, the
        // callback falls at 1, and a moves back over 1 to 2. Join shares the start of the tween
        // appended before it and Insert takes a time on the timeline, so neither lengthens this
        // sequence.
        var seq = Tweening.Sequence()
            .Append(a.MoveXTo(4f, 1f).SetEase(Ease.Linear).OnComplete(() => events.Add("a done")))
            .Join(b.MoveYTo(2f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => events.Add("callback"))
            .Append(a.MoveXTo(0f, 1f).SetEase(Ease.Linear))
            .Insert(0.5f, b.MoveXTo(1f, 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => events.Add("sequence done"));
        Assert.Equal(2f, seq.Duration);

        Frames(2);
        Assert.Equal((2f, 2f, 0f), (a.Position.X, b.Position.Y, b.Position.X));
        Frames(2);
        Assert.Equal(new[] { "a done", "callback" }, events);
        Assert.Equal((4f, 1f), (a.Position.X, b.Position.X));
        Frames(1);
        Assert.Equal(3f, a.Position.X); // the second move read its start (4) when the timeline reached it
        Frames(3);
        Assert.Equal(new[] { "a done", "callback", "sequence done" }, events);
        Assert.Equal(0f, a.Position.X);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Prepended_interval_delays_everything_and_a_looping_sequence_replays_its_callbacks()
    {
        var t = new SceneObject("panel").Transform;
        int calls = 0;
        // The interval is added last but shifts what is already there: the move runs from 0.5 to 1
        // s and the callback fires at 1 s. Duration counts a single loop, so it is 1 and not 2.
        var seq = Tweening.Sequence()
            .Append(t.LocalMoveXTo(1f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .PrependInterval(0.5f)
            .SetLoops(2);
        Assert.Equal(1f, seq.Duration);

        Frames(2);
        Assert.Equal(0f, t.LocalPosition.X);
        Frames(1);
        Assert.Equal(0.5f, t.LocalPosition.X);
        Frames(1); // the first loop ran to its end (the callback fired), and the second starts over
        Assert.Equal((0f, 1), (t.LocalPosition.X, calls));

        Frames(3);
        Assert.Equal((0.5f, 1), (t.LocalPosition.X, calls));
        // The last loop rests on its end value, where the first wrapped back to 0.
        Frames(1);
        Assert.Equal((1f, 2), (t.LocalPosition.X, calls));
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void A_tween_joins_one_sequence_only_before_it_starts()
    {
        var t = new SceneObject("x").Transform;
        var move = t.MoveXTo(1f, 1f);
        Tweening.Sequence().Append(move);
        Assert.Throws<InvalidOperationException>(() => Tweening.Sequence().Append(move));

        // One frame of running on its own is enough to bar a tween from a sequence.
        var started = t.MoveYTo(1f, 1f);
        Frames(1);
        Assert.Throws<InvalidOperationException>(() => Tweening.Sequence().Append(started));
    }

    [Fact]
    public void Popup_style_chain_widens_grows_shakes_and_rests_after_three_steps()
    {
        // Scale x, then scale y, then a fading position shake, chained by completions.
        var popup = new SceneObject("popup").Transform;
        popup.LocalScale = new Vector3(0.1f, 0.05f, 1f);
        popup.LocalPosition = new Vector3(3, 4, 0);
        double? openedAt = null;
        var maxShake = 0f;
        // A link of 0.15 s needs 9.6 frames of 1/64 s, so it ends on its tenth. Three links take
        // 30 frames, about 0.469 s, which is why the opening time is checked as a range.
        popup.ScaleXTo(1f, 0.15f).OnComplete(() =>
            popup.ScaleYTo(1f, 0.15f).OnComplete(() =>
                popup.ShakePosition(0.15f, 10f, 10, 90f)
                    .OnUpdate(() => maxShake = Math.Max(maxShake, Vector3.Distance(popup.LocalPosition, new Vector3(3, 4, 0))))
                    .OnComplete(() => openedAt = _host.World.Clock.UnscaledSeconds)));

        _host.RunFor(1.0, 1f / 64f);

        Assert.Equal(new Vector3(1, 1, 1), popup.LocalScale);
        Assert.Equal(new Vector3(3, 4, 0), popup.LocalPosition);
        Assert.InRange(maxShake, 1f, 10.001f);
        Assert.InRange(openedAt!.Value, 0.45, 0.45 + (3 / 64.0)); // each link starts on the frame after the last ended
    }
}
