using System.Numerics;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Widget tweens on the engine's tween system, read at fixed points of the manual clock.</summary>
public sealed class WidgetTweenTests : IDisposable
{
    private readonly UIBed _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>Runs this many seconds in frames of a quarter second.</summary>
    private void Run(float seconds)
    {
        for (float t = 0; t < seconds - 0.001f; t += 0.25f)
        {
            _ui.Host.Step(0.25f);
        }
    }

    private T Tween<T>(string name, float duration, float delay = 0f, Ease ease = Ease.Linear)
        where T : UITweener, new()
    {
        var sprite = _ui.Add<SpriteWidget>(name);
        sprite.SpriteName = "icon_" + name;
        var tween = sprite.SceneObject.AddComponent<T>();
        tween.Duration = duration;
        tween.Delay = delay;
        tween.Ease = ease;
        return tween;
    }

    [Fact]
    public void Position_scale_alpha_and_colour_stand_where_the_clock_says_and_finish_once()
    {
        var move = Tween<TweenPosition>("move", duration: 1f, delay: 0.5f);
        move.To = new Vector3(100, 40, 0);
        var grow = Tween<TweenScale>("grow", duration: 1f, delay: 0.5f, ease: Ease.InQuad);
        grow.To = new Vector3(2, 2, 1);
        var fade = Tween<TweenAlpha>("fade", duration: 2f);
        fade.To = 0f;
        var tint = Tween<TweenColor>("tint", duration: 1f);
        tint.To = new Color(1f, 0f, 0f, 0.5f);
        var finished = new List<string>();
        foreach (UITweener t in new UITweener[] { move, grow, fade, tint })
        {
            t.Finished.Add(() => finished.Add(UITweener.Current!.Name));
        }

        _ui.Host.Step(0.25f); // the frame they start in: they first move in the next one
        Run(0.5f);            // the delay is over
        Assert.Equal(Vector3.Zero, move.Transform.LocalPosition);
        Assert.Equal(Vector3.One, grow.Transform.LocalScale);
        Assert.Equal(0.75f, fade.GetComponent<Widget>()!.Alpha, 4);

        Run(0.5f); // half way for the delayed two, the whole way for the colour
        Assert.Equal(new Vector3(50, 20, 0), move.Transform.LocalPosition);
        Assert.Equal(1.25f, grow.Transform.LocalScale.X, 4); // in-quad: a quarter of the growth at half time
        Assert.Equal(1f, grow.Transform.LocalScale.Z);
        Assert.Equal(0.5f, fade.GetComponent<Widget>()!.Alpha, 4);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), tint.GetComponent<Widget>()!.Color);
        Assert.Equal(["tint"], finished);
        Assert.False(tint.Enabled);

        Run(1f);
        Assert.Equal(new Vector3(100, 40, 0), move.Transform.LocalPosition);
        Assert.Equal(0f, fade.GetComponent<Widget>()!.Alpha);
        Assert.Equal(["tint", "move", "grow", "fade"], finished);
        Run(1f);
        Assert.Equal(4, finished.Count);
    }

    [Fact]
    public void Playing_in_reverse_retraces_the_eased_way_without_the_delay_until_reset()
    {
        var move = Tween<TweenPosition>("move", duration: 1f, delay: 0.5f, ease: Ease.OutQuad);
        move.To = new Vector3(100, 0, 0);
        int finished = 0;
        move.Finished.Add(() => finished++);
        _ui.Host.Step(0.25f);
        Run(1.5f);
        Assert.Equal((100f, 1), (move.Transform.LocalPosition.X, finished));

        move.PlayReverse();
        Run(0.5f); // no delay this time: half way back stands where half way out stood
        Assert.Equal(75f, move.Transform.LocalPosition.X, 3);
        Assert.True(move.IsPlaying);
        Run(0.5f);
        Assert.Equal((0f, 2), (move.Transform.LocalPosition.X, finished));

        // Reset: forward from the start value again, waiting the delay first.
        move.PlayForward();
        move.ResetToBeginning();
        move.PlayForward();
        Run(0.5f);
        Assert.Equal(0f, move.Transform.LocalPosition.X);
        Run(0.5f);
        Assert.Equal(75f, move.Transform.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData(true, 50f)]
    [InlineData(false, 0f)]
    public void While_the_game_is_paused_only_tweens_on_unscaled_time_move(bool ignoreTimeScale, float expected)
    {
        var move = Tween<TweenPosition>("move", duration: 1f);
        move.To = new Vector3(100, 0, 0);
        move.IgnoreTimeScale = ignoreTimeScale;
        _ui.Host.Step(0.25f);
        _ui.Host.World.Clock.TimeScale = 0f;
        Run(0.5f);
        Assert.Equal(expected, move.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_ping_pong_goes_back_and_forth_stands_still_while_disabled_and_ends_with_its_object()
    {
        var pulse = Tween<TweenAlpha>("pulse", duration: 1f);
        pulse.From = 0f;
        pulse.To = 1f;
        pulse.Style = TweenStyle.PingPong;
        int finished = 0;
        pulse.Finished.Add(() => finished++);
        var widget = pulse.GetComponent<Widget>()!;
        _ui.Host.Step(0.25f);

        Run(1.5f);
        Assert.Equal(0.5f, widget.Alpha, 4); // on the way back
        pulse.Enabled = false;
        Run(1f);
        Assert.Equal(0.5f, widget.Alpha, 4);
        pulse.Enabled = true;
        Run(0.25f);
        Assert.Equal(0.25f, widget.Alpha, 4);

        Engine.Scene.SceneObject.Destroy(pulse.SceneObject);
        Run(1f);
        Assert.Equal(0, finished);
        Assert.False(Tweening.IsTweening(pulse));

        // Widgets are tintable: the engine's own colour and fade tweens work on them too.
        var icon = _ui.Add<SpriteWidget>("icon");
        icon.FadeTo(0f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        Run(1f);
        Assert.Equal(0.5f, icon.Alpha, 4);
    }
}
