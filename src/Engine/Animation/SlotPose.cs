using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// Where a slot stands at a moment, relative to its rest place: moved by <see cref="Offset"/>
/// (world units, y up), turned by <see cref="Rotation"/> (degrees, counter-clockwise as seen) and
/// scaled by <see cref="Scale"/> about its pivot: the bone motion of the skeleton stand-in.
/// </summary>
public readonly record struct SlotPose(Vector2 Offset, float Rotation, Vector2 Scale)
{
    public static SlotPose Rest => new(Vector2.Zero, 0f, Vector2.One);

    public static SlotPose Lerp(SlotPose a, SlotPose b, float t) =>
        new(Vector2.Lerp(a.Offset, b.Offset, t), a.Rotation + ((b.Rotation - a.Rotation) * t), Vector2.Lerp(a.Scale, b.Scale, t));
}

/// <summary>A slot's pose at a time of its clip.</summary>
public readonly record struct SlotKey(float Time, SlotPose Pose);

/// <summary>The keys of one slot in one clip, in time order; between keys the pose moves in a straight line (smoothed), before the first and after the last it holds.</summary>
public sealed class SlotMotion
{
    public SlotMotion(string slot, IEnumerable<SlotKey> keys)
    {
        Slot = slot;
        Keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public string Slot { get; }

    public IReadOnlyList<SlotKey> Keys { get; }

    public SlotPose Sample(float time)
    {
        if (Keys.Count == 0)
        {
            return SlotPose.Rest;
        }

        if (time <= Keys[0].Time)
        {
            return Keys[0].Pose;
        }

        for (int i = 1; i < Keys.Count; i++)
        {
            if (time < Keys[i].Time)
            {
                var a = Keys[i - 1];
                var b = Keys[i];
                float t = (time - a.Time) / MathF.Max(b.Time - a.Time, 1e-6f);
                return SlotPose.Lerp(a.Pose, b.Pose, t * t * (3f - (2f * t)));
            }
        }

        return Keys[^1].Pose;
    }
}
