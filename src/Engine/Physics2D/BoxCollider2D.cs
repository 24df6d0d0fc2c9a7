/*
 * Turns a local box size into world edges in RefreshShape, which the base class calls from Refresh
 * once Center is set. The overlap tests read only those stored edges, so they answer for the last
 * refresh.
 */
using System.Numerics;

namespace Engine.Physics2D;

/// <summary>An axis-aligned box collider.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in the object's local units.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = new Vector2(MathF.Abs(value.X), MathF.Abs(value.Y));
            ShapeChanged();
        }
    }

    private protected override void RefreshShape(Vector2 scale)
    {
        // The scale arrives absolute, so a half width is never negative: size 2 at scale 3 gives 3
        // to each side.
        float hx = _size.X * scale.X * 0.5f;
        float hy = _size.Y * scale.Y * 0.5f;
        MinX = Center.X - hx;
        MaxX = Center.X + hx;
        MinY = Center.Y - hy;
        MaxY = Center.Y + hy;
    }

    internal override bool OverlapsPoint(Vector2 point) => point.X >= MinX && point.X <= MaxX && point.Y >= MinY && point.Y <= MaxY;

    internal override bool OverlapsCircle(Vector2 center, float radius)
    {
        // Clamping finds the box point nearest the circle; a centre inside clamps to itself, at
        // distance 0.
        float cx = Math.Clamp(center.X, MinX, MaxX);
        float cy = Math.Clamp(center.Y, MinY, MaxY);
        float dx = center.X - cx;
        float dy = center.Y - cy;
        return (dx * dx) + (dy * dy) <= radius * radius;
    }

    internal override bool OverlapsBox(Vector2 min, Vector2 max) => MinX <= max.X && MaxX >= min.X && MinY <= max.Y && MaxY >= min.Y;
}
