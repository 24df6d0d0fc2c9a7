using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Tweens;

/// <summary>
/// Tweens of the running world that are not transform tweens: values through a getter and setter,
/// colours and alphas, sequences, delayed calls, and finding tweens by target or id.
/// </summary>
public static class Tweening
{
    private static TweenRunner Runner => TweenRunner.Of(World.Current);

    private static TweenRunner RunnerFor(object? target) =>
        TweenRunner.Of(target switch
        {
            Component c => c.SceneObject.World,
            SceneObject o => o.World,
            Transform t => t.SceneObject.World,
            _ => World.Current,
        });

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float to, float duration, object? target = null) =>
        RunnerFor(target).Add(new ValueTween<float>(getter, setter, to, duration, TweenMath.Float), target);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration, object? target = null) =>
        RunnerFor(target).Add(new ValueTween<Vector2>(getter, setter, to, duration, TweenMath.Vector2), target);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration, object? target = null) =>
        RunnerFor(target).Add(new ValueTween<Vector3>(getter, setter, to, duration, TweenMath.Vector3), target);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color to, float duration, object? target = null) =>
        RunnerFor(target).Add(new ValueTween<Color>(getter, setter, to, duration, TweenMath.Color), target);

    /// <summary>A value from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onValue"/> each frame.</summary>
    public static ValueTween<float> Float(float from, float to, float duration, Action<float> onValue, object? target = null)
    {
        float current = from;
        return To(() => current, v => onValue(current = v), to, duration, target).From(from);
    }

    /// <summary>Tweens the colour of a sprite, skeleton or widget.</summary>
    public static ValueTween<Color> ColorTo(this ITintable tintable, Color to, float duration) =>
        To(() => tintable.Color, c => tintable.Color = c, to, duration, tintable);

    /// <summary>Tweens the alpha of a sprite, skeleton or widget, its colour kept.</summary>
    public static ValueTween<float> FadeTo(this ITintable tintable, float alpha, float duration) =>
        To(() => tintable.Color.A, a => tintable.Color = tintable.Color with { A = a }, alpha, duration, tintable);

    public static Sequence Sequence(object? target = null) => RunnerFor(target).Add(new Sequence(), target);

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds of tween time.</summary>
    public static Sequence DelayedCall(float delay, Action callback, object? target = null) =>
        Sequence(target).AppendInterval(delay).OnComplete(callback);

    public static int Kill(object targetOrId, bool complete = false) => RunnerFor(targetOrId).Kill(targetOrId, complete);

    public static int KillAll(bool complete = false) => Runner.KillAll(complete);

    public static bool IsTweening(object targetOrId, bool playingOnly = false) => RunnerFor(targetOrId).IsTweening(targetOrId, playingOnly);

    public static int Pause(object targetOrId) => RunnerFor(targetOrId).Pause(targetOrId);

    public static int Play(object targetOrId) => RunnerFor(targetOrId).Play(targetOrId);
}
