/*
 * Forwards 2D casts and overlap tests, arguments unchanged, to the CollisionWorld obtained for
 * World.Current, so callers need not pass a world. The class stores nothing itself: each call
 * looks the collision world up again and returns its answer as it stands. Filtering, ordering and
 * edge cases are therefore decided by CollisionWorld, and a change there reaches callers directly.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scene;

namespace Engine.Physics2D;

/// <summary>Casts and overlap tests against the colliders of the running world.</summary>
public static class Physics
{
    /// <summary>
    /// Evaluated on each access; holding the result in a static field would keep queries on the
    /// earlier world after World.Current changes.
    /// </summary>
    private static CollisionWorld Colliders => CollisionWorld.Of(World.Current);

    public static bool Raycast(Vector2 origin, Vector2 direction, float distance, LayerMask mask, out RaycastHit2D hit) =>
        Colliders.Raycast(origin, direction, distance, mask, out hit);

    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance, LayerMask mask) =>
        Colliders.RaycastAll(origin, direction, distance, mask);

    /// <summary>
    /// The caller owns the list, so a repeated query can reuse one instance; the int comes straight
    /// from the collision world.
    /// </summary>
    public static int RaycastAll(Vector2 origin, Vector2 direction, float distance, LayerMask mask, List<RaycastHit2D> results) =>
        Colliders.RaycastAll(origin, direction, distance, mask, results);

    public static bool Linecast(Vector2 from, Vector2 to, LayerMask mask, out RaycastHit2D hit) =>
        Colliders.Linecast(from, to, mask, out hit);

    public static RaycastHit2D[] LinecastAll(Vector2 from, Vector2 to, LayerMask mask) => Colliders.LinecastAll(from, to, mask);

    /// <summary>Every hit of the line, nearest first, into <paramref name="results"/> (cleared first); the count.</summary>
    public static int LinecastAll(Vector2 from, Vector2 to, LayerMask mask, List<RaycastHit2D> results) =>
        Colliders.LinecastAll(from, to, mask, results);

    /// <summary>
    /// The result is nullable, so callers must check it before use.
    /// </summary>
    public static Collider2D? OverlapPoint(Vector2 point, LayerMask mask) => Colliders.OverlapPoint(point, mask);

    public static Collider2D? OverlapCircle(Vector2 center, float radius, LayerMask mask) => Colliders.OverlapCircle(center, radius, mask);

    public static int OverlapCircleAll(Vector2 center, float radius, LayerMask mask, List<Collider2D> results) =>
        Colliders.OverlapCircleAll(center, radius, mask, results);

    public static Collider2D? OverlapBox(Vector2 center, Vector2 size, LayerMask mask) => Colliders.OverlapBox(center, size, mask);

    public static int OverlapBoxAll(Vector2 center, Vector2 size, LayerMask mask, List<Collider2D> results) =>
        Colliders.OverlapBoxAll(center, size, mask, results);
}
