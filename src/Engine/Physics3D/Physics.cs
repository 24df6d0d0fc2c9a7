using System.Numerics;
using Engine.Hosting;
using Engine.Scene;

namespace Engine.Physics3D;

/// <summary>3D ray casts against the active box colliders of a world's loaded scenes.</summary>
public static class Physics
{
    /// <summary>The nearest box a ray from <paramref name="origin"/> along <paramref name="direction"/> meets, within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(World world, Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, LayerMask? mask = null)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f)
        {
            return false;
        }

        direction = Vector3.Normalize(direction);
        var layers = mask ?? LayerMask.Everything;
        bool found = false;
        float best = maxDistance;
        foreach (var box in world.Scenes.FindObjectsOfType<BoxCollider>())
        {
            if (!box.IsAlive || !box.Enabled || !layers.Contains(box.SceneObject.Layer) || !Matrix4x4.Invert(box.Transform.LocalToWorld, out var toLocal))
            {
                continue;
            }

            // In the box's own space the box is axis-aligned: the slab test there, the distance measured back in the world.
            var from = Vector3.Transform(origin, toLocal);
            var along = Vector3.TransformNormal(direction, toLocal);
            if (Slab(from, along, box.Center - (box.Size / 2f), box.Center + (box.Size / 2f)) is not { } t)
            {
                continue;
            }

            var point = Vector3.Transform(from + (along * t), box.Transform.LocalToWorld);
            float distance = Vector3.Distance(origin, point);
            if (distance <= best)
            {
                (best, found) = (distance, true);
                hit = new RaycastHit(box, point, distance);
            }
        }

        return found;
    }

    // The first t >= 0 at which from + along * t enters the box (0 when it starts inside), or none.
    private static float? Slab(Vector3 from, Vector3 along, Vector3 min, Vector3 max)
    {
        float enter = 0f, leave = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = from[axis], d = along[axis], lo = min[axis], hi = max[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi)
                {
                    return null;
                }

                continue;
            }

            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            enter = MathF.Max(enter, t1);
            leave = MathF.Min(leave, t2);
            if (enter > leave)
            {
                return null;
            }
        }

        return enter;
    }
}
