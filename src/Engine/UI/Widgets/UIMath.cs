using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.UI;

/// <summary>Small numeric helpers of the widget layer: clamping outside values, 2D transforms.</summary>
internal static class UIMath
{
    /// <summary>The largest size a widget takes; anything above is taken as this.</summary>
    public const float MaxSize = 100_000f;

    /// <summary>A size from outside: NaN and negatives become 0, huge values are capped.</summary>
    public static float Size(float value) => float.IsNaN(value) || value <= 0f ? 0f : MathF.Min(value, MaxSize);

    /// <summary>A fraction from outside: NaN becomes 0, the rest is clamped to 0..1.</summary>
    public static float Unit(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    /// <summary>A coordinate from outside: NaN becomes 0, infinities are capped.</summary>
    public static float Finite(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, -MaxSize * 10f, MaxSize * 10f);

    /// <summary>The transform's own placement in its parent's plane (z ignored).</summary>
    public static Matrix3x2 Local2D(Transform t)
    {
        var m = t.LocalMatrix;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    /// <summary>From <paramref name="t"/>'s local plane to the plane of <paramref name="ancestor"/> (which is excluded).</summary>
    public static Matrix3x2 ToAncestor(Transform t, Transform? ancestor)
    {
        var m = Matrix3x2.Identity;
        for (var current = t; current is not null && current != ancestor; current = current.Parent)
        {
            m *= Local2D(current);
        }

        return m;
    }

    /// <summary>From <paramref name="from"/>'s plane to <paramref name="to"/>'s plane (the scene's when null), whatever their relation.</summary>
    public static Matrix3x2 Between(Transform from, Transform? to) =>
        to is null ? ToAncestor(from, null) : ToAncestor(from, null) * Inverse(ToAncestor(to, null));

    public static Matrix3x2 Inverse(Matrix3x2 m) => Matrix3x2.Invert(m, out var inverse) ? inverse : Matrix3x2.Identity;

    /// <summary>Smallest screen rectangle holding the four corners of a local box.</summary>
    public static Rect Bounds(Matrix3x2 m, UIBounds box)
    {
        var a = Vector2.Transform(box.Min, m);
        var b = Vector2.Transform(new Vector2(box.Max.X, box.Min.Y), m);
        var c = Vector2.Transform(box.Max, m);
        var d = Vector2.Transform(new Vector2(box.Min.X, box.Max.Y), m);
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return Rect.FromMinMax(minX, minY, maxX, maxY);
    }

    /// <summary>
    /// How far content must move to lie inside a view: content smaller than the view keeps to the
    /// view's left and top edges, larger content may not leave a gap at either edge.
    /// </summary>
    public static Vector2 ConstrainOffset(UIBounds content, UIBounds view)
    {
        var b = content;
        var v = view;
        float x = b.Size.X <= v.Size.X ? v.Min.X - b.Min.X : b.Min.X > v.Min.X ? v.Min.X - b.Min.X : b.Max.X < v.Max.X ? v.Max.X - b.Max.X : 0f;
        float y = b.Size.Y <= v.Size.Y ? v.Max.Y - b.Max.Y : b.Max.Y < v.Max.Y ? v.Max.Y - b.Max.Y : b.Min.Y > v.Min.Y ? v.Min.Y - b.Min.Y : 0f;
        return new Vector2(x, y);
    }

    /// <summary>Frame-rate independent share of the way a spring of this strength covers in <paramref name="dt"/> seconds.</summary>
    public static float SpringStep(float strength, float dt) => dt <= 0f ? 0f : 1f - MathF.Exp(-strength * dt);
}
