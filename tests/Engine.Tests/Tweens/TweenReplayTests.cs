using Engine.Hosting;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

/// <summary>A value tween sent again to a new end: it is the same tween, moving from where the value stands, with its settings kept.</summary>
public sealed class TweenReplayTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false)] // still running
    [InlineData(true)] // finished and out of the runner
    public void A_replayed_tween_moves_from_the_current_value_to_the_new_end_keeping_delay_ease_id_and_completion(bool finishFirst)
    {
        float value = 0f;
        int done = 0;
        var tween = Tweening.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).SetId("bar").OnComplete(() => done++);
        _host.RunFor(finishFirst ? 2.0 : 1.0, 0.25f);
        float from = value;
        Assert.Equal(finishFirst ? 1 : 0, done);

        Assert.True(tween.Replay(-2f, 2f));
        _host.RunFor(0.5, 0.25f); // its delay again
        Assert.Equal(from, value, 4);
        _host.RunFor(1.0, 0.25f);
        Assert.Equal(from + ((-2f - from) / 2f), value, 3);
        Assert.True(Tweening.IsTweening("bar"));
        _host.RunFor(1.0, 0.25f);
        Assert.Equal((-2f, finishFirst ? 2 : 1), (value, done));
        Assert.Equal(0, TweenRunner.Of(_host.World).ActiveCount);
    }

    [Fact]
    public void A_killed_tween_refuses_a_replay()
    {
        float value = 0f;
        var tween = Tweening.To(() => value, v => value = v, 1f, 1f);
        tween.Kill();
        Assert.False(tween.Replay(5f, 1f));
        _host.RunFor(2.0, 0.25f);
        Assert.Equal(0f, value);
    }
}
