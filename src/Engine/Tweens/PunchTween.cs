using System.Numerics;

namespace Engine.Tweens;

/// <summary>
/// A punch: the value springs to its origin plus <see cref="Punch"/>, then swings back and forth
/// <see cref="Vibrato"/> times with a shrinking reach and rests at its origin. Elasticity 0 never
/// swings past the origin, 1 swings as far past it as towards the punch.
/// </summary>
public sealed class PunchTween : OffsetTween
{
    internal PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(getter, setter, duration)
    {
        Punch = punch;
        Vibrato = Math.Max(1, vibrato);
        Elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    public Vector3 Punch { get; }

    public int Vibrato { get; }

    public float Elasticity { get; }

    private protected override Vector3 Offset(float progress)
    {
        if (progress >= 1f)
        {
            return Vector3.Zero;
        }

        float swing = MathF.Sin(progress * Vibrato * MathF.PI);
        if (swing < 0)
        {
            swing *= Elasticity;
        }

        return Punch * (swing * (1f - progress));
    }
}
