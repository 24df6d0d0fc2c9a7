using System.Numerics;

namespace Engine.Tweens;

/// <summary>
/// A move to an end point in a number of jumps: the way is eased as one move, and each jump adds an arc
/// that rises to <see cref="Power"/> above it and falls back.
/// </summary>
public sealed class JumpTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private Vector3 _start;

    internal JumpTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int count, float duration)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        End = end;
        Power = power;
        Count = Math.Max(1, count);
    }

    public Vector3 End { get; }

    public float Power { get; }

    public int Count { get; }

    private protected override void Startup() => _start = _getter();

    private protected override void Apply(float eased)
    {
        var p = TweenMath.Vector3(_start, End, eased);
        float jumps = eased * Count;
        float phase = jumps - MathF.Floor(jumps);
        if (eased >= 1f || eased <= 0f)
        {
            phase = 0f;
        }

        p.Y += Power * 4f * phase * (1f - phase);
        _setter(p);
    }
}
