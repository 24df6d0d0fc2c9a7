using System.Numerics;
using Engine.Scene;

namespace Engine.Physics2D;

/// <summary>
/// One collider met by a cast: where, with what surface normal, and how far along the cast
/// (<see cref="Distance"/> in world units, <see cref="Fraction"/> of the cast's length). A cast that
/// starts inside a collider meets it at distance 0.
/// </summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;
}
