using System.Numerics;

namespace Engine.Tweens;

/// <summary>A tween that moves a value away from where it started and brings it back there at the end.</summary>
public abstract class OffsetTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;

    private protected OffsetTween(Func<Vector3> getter, Action<Vector3> setter, float duration)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        Ease = Ease.Linear;
    }

    /// <summary>The value the tween returns to.</summary>
    public Vector3 Origin { get; private set; }

    private protected override void Startup() => Origin = _getter();

    private protected override void Apply(float eased) => _setter(Origin + Offset(Math.Clamp(eased, 0f, 1f)));

    /// <summary>The offset at this progress; zero at 0 and 1.</summary>
    private protected abstract Vector3 Offset(float progress);
}
