using System.Numerics;

namespace Engine.Rendering;

/// <summary>An axis-aligned rectangle: X, Y of its top-left corner, and its size (y grows downwards on screen).</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Center => new(X + (Width / 2f), Y + (Height / 2f));

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public bool Contains(Vector2 p) => p.X >= X && p.X < Right && p.Y >= Y && p.Y < Bottom;

    public Rect Intersect(Rect other)
    {
        float x = Math.Max(X, other.X);
        float y = Math.Max(Y, other.Y);
        float r = Math.Min(Right, other.Right);
        float b = Math.Min(Bottom, other.Bottom);
        return new Rect(x, y, Math.Max(0, r - x), Math.Max(0, b - y));
    }

    /// <summary>The smallest rectangle holding both; an empty one adds nothing.</summary>
    public Rect Union(Rect other) =>
        IsEmpty ? other : other.IsEmpty ? this : FromMinMax(Math.Min(X, other.X), Math.Min(Y, other.Y), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));

    /// <summary>Whether the other lies wholly inside this one.</summary>
    public bool Holds(Rect other) => other.X >= X && other.Y >= Y && other.Right <= Right && other.Bottom <= Bottom;

    /// <summary>
    /// The smallest rectangle holding this one turned by <paramref name="degrees"/> (clockwise on a
    /// screen whose y grows downwards) about the point at <paramref name="pivot"/> (fractions of its size).
    /// </summary>
    public Rect Turned(Vector2 pivot, float degrees)
    {
        if (degrees == 0)
        {
            return this;
        }

        float rad = degrees * MathF.PI / 180f;
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        float px = X + (pivot.X * Width), py = Y + (pivot.Y * Height);
        float l = X - px, r = Right - px, t = Y - py, b = Bottom - py;
        // Each coordinate of a turned corner is a sum of two terms: its extremes take each term's own.
        float x0 = Math.Min(l * cos, r * cos) + Math.Min(-t * sin, -b * sin), x1 = Math.Max(l * cos, r * cos) + Math.Max(-t * sin, -b * sin);
        float y0 = Math.Min(l * sin, r * sin) + Math.Min(t * cos, b * cos), y1 = Math.Max(l * sin, r * sin) + Math.Max(t * cos, b * cos);
        return FromMinMax(px + x0, py + y0, px + x1, py + y1);
    }

    public static Rect FromMinMax(float minX, float minY, float maxX, float maxY) => new(minX, minY, maxX - minX, maxY - minY);
}
