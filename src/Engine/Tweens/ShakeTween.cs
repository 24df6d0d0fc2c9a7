using System.Numerics;
using Engine.Randomness;

namespace Engine.Tweens;

/// <summary>
/// A shake in the x-y plane: the value jumps between points around its origin, about
/// <see cref="Vibrato"/> of them a second, each turned from the last by half a turn give or take
/// <see cref="Randomness"/> degrees, and rests at its origin at the end. With fade-out the reach shrinks
/// to nothing. The points are drawn from the runner's seeded source when the tween is made.
/// </summary>
public sealed class ShakeTween : OffsetTween
{
    private readonly Vector3[] _points;

    internal ShakeTween(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut, SeededRandom random)
        : base(getter, setter, duration)
    {
        Strength = strength;
        Vibrato = Math.Max(1, vibrato);
        Randomness = Math.Clamp(randomness, 0f, 180f);
        Snapping = snapping;
        FadeOut = fadeOut;

        int count = Math.Max(2, (int)(Vibrato * Duration));
        _points = new Vector3[count + 1];
        float angle = random.Range(0f, 360f);
        for (int i = 0; i < count; i++)
        {
            if (i > 0)
            {
                angle += 180f + random.Range(-Randomness, Randomness);
            }

            float reach = fadeOut ? 1f - ((float)i / count) : 1f;
            float rad = angle * MathF.PI / 180f;
            _points[i] = new Vector3(MathF.Cos(rad) * strength.X * reach, MathF.Sin(rad) * strength.Y * reach, 0f);
        }

        _points[count] = Vector3.Zero;
    }

    public Vector3 Strength { get; }

    public int Vibrato { get; }

    public float Randomness { get; }

    public bool Snapping { get; }

    public bool FadeOut { get; }

    private protected override Vector3 Offset(float progress)
    {
        // Point 0 is reached a step after the start, so the shake leaves the origin smoothly.
        float position = progress * _points.Length;
        int index = (int)position;
        if (index >= _points.Length)
        {
            return Vector3.Zero;
        }

        var from = index == 0 ? Vector3.Zero : _points[index - 1];
        var offset = TweenMath.Vector3(from, _points[index], position - index);
        return Snapping ? new Vector3(MathF.Round(offset.X), MathF.Round(offset.Y), MathF.Round(offset.Z)) : offset;
    }
}
