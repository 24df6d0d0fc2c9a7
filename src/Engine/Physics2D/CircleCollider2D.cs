/*
 * Keeps a local radius and derives the world radius and its enclosing box in RefreshShape, which
 * the base class calls from Refresh once Center is set. The overlap tests use the stored centre
 * and radius and compare squared distances, so no root is taken and touching counts as a hit.
 */
using System.Numerics;

namespace Engine.Physics2D;

/// <summary>A circle collider; its world radius grows with the larger of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public CircleCollider2D()
    {
        IsCircle = true;
    }

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Abs(value);
            ShapeChanged();
        }
    }

    private protected override void RefreshShape(Vector2 scale)
    {
        // A radius of 0.5 at scale (2, 3) becomes 1.5 in both directions.
        WorldRadius = _radius * Math.Max(scale.X, scale.Y);
        MinX = Center.X - WorldRadius;
        MaxX = Center.X + WorldRadius;
        MinY = Center.Y - WorldRadius;
        MaxY = Center.Y + WorldRadius;
    }

    internal override bool OverlapsPoint(Vector2 point) => Vector2.DistanceSquared(point, Center) <= WorldRadius * WorldRadius;

    internal override bool OverlapsCircle(Vector2 center, float radius)
    {
        float r = WorldRadius + radius;
        return Vector2.DistanceSquared(center, Center) <= r * r;
    }

    internal override bool OverlapsBox(Vector2 min, Vector2 max)
    {
        // The point of the given box nearest the centre, which is the centre itself when it lies
        // inside.
        float cx = Math.Clamp(Center.X, min.X, max.X);
        float cy = Math.Clamp(Center.Y, min.Y, max.Y);
        float dx = Center.X - cx;
        float dy = Center.Y - cy;
        return (dx * dx) + (dy * dy) <= WorldRadius * WorldRadius;
    }
}
