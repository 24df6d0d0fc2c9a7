// Ray casts: the walk through the cells, the shape tests and the visitors that keep the nearest hit or all of them.
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Scene;

namespace Engine.Physics2D;

public sealed partial class CollisionWorld
{
    /// <summary>Nearer first; at equal distances the collider registered first.</summary>
    private static bool Before(in Candidate a, in Candidate b)
    {
        int c = a.Distance.CompareTo(b.Distance);
        return c < 0 || (c == 0 && a.Index < b.Index);
    }

    private static void SortByDistance(Span<Candidate> found)
    {
        if (found.Length > 16)
        {
            found.Sort(ByDistance);
            return;
        }

        for (int i = 1; i < found.Length; i++)
        {
            var item = found[i];
            int j = i - 1;
            while (j >= 0 && Before(in item, in found[j]))
            {
                found[j + 1] = found[j];
                j--;
            }

            found[j + 1] = item;
        }
    }

    private void Keep(int index, float distance)
    {
        if (_foundCount == _found.Length)
        {
            Array.Resize(ref _found, _found.Length * 2);
        }

        _found[_foundCount++] = new Candidate { Distance = distance, Index = index, IsCircle = _shapes[index].IsCircle };
    }

    private static float Fraction(float d, float distance) => float.IsInfinity(distance) || distance <= 0 ? 0f : d / distance;

    private interface IRayVisitor
    {
        /// <summary>The nearest hit so far; the walk stops when the cells ahead all lie beyond it.</summary>
        float Best { get; }

        /// <summary>Whether a collider met in two cells must be reported once (the nearest hit may see it twice).</summary>
        bool Dedupe { get; }

        void Hit(int index, float distance);
    }

    private struct Nearest : IRayVisitor
    {
        public int BestIndex;

        public float Best { get; set; }

        public readonly bool Dedupe => false;

        public void Hit(int index, float distance)
        {
            if (distance < Best || (distance == Best && index < BestIndex))
            {
                Best = distance;
                BestIndex = index;
            }
        }
    }

    private struct All : IRayVisitor
    {
        public CollisionWorld World;

        public readonly float Best => float.PositiveInfinity;

        public readonly bool Dedupe => true;

        public readonly void Hit(int index, float distance) => World.Keep(index, distance);
    }

    private bool PrepareRay(LayerMask mask, ref Vector2 direction, ref float distance)
    {
        // Most casts are along unit directions: no root for them.
        float squared = (direction.X * direction.X) + (direction.Y * direction.Y);
        float length = squared == 1f ? 1f : MathF.Sqrt(squared);
        if (mask.Value == 0 || length < 1e-12f || float.IsNaN(length) || !(distance >= 0))
        {
            return false;
        }

        if (length != 1f)
        {
            direction /= length;
        }

        Sync();
        if (_packDirty)
        {
            Pack();
        }

        return _colliders.Count > 0;
    }

    /// <summary>Where a unit ray enters a shape (0 when it starts inside), or false when it misses within the limit.</summary>
    private static bool RayShape(in Shape s, Vector2 o, Vector2 d, Vector2 inverse, float limit, out float distance)
    {
        distance = 0f;
        if (s.IsCircle)
        {
            float mx = o.X - s.CenterX;
            float my = o.Y - s.CenterY;
            float c = (mx * mx) + (my * my) - (s.Radius * s.Radius);
            if (c <= 0f)
            {
                return true;
            }

            float b = (mx * d.X) + (my * d.Y);
            float disc = (b * b) - c;
            if (b > 0f || disc < 0f)
            {
                return false;
            }

            distance = -b - MathF.Sqrt(disc);
            return distance <= limit;
        }

        float tMin = 0f, tMax = limit;
        bool hit = Slab(o.X, d.X, inverse.X, s.MinX, s.MaxX, ref tMin, ref tMax) && Slab(o.Y, d.Y, inverse.Y, s.MinY, s.MaxY, ref tMin, ref tMax);
        distance = tMin;
        return hit;
    }

    /// <summary>
    /// The surface normal where a ray met a shape; against the ray when it started inside. A level or upright
    /// ray into a box reads nothing of the shape.
    /// </summary>
    private static Vector2 NormalAt(in Shape s, bool isCircle, Vector2 point, Vector2 direction, float distance)
    {
        if (distance <= 0f)
        {
            return -direction;
        }

        if (isCircle)
        {
            return s.Radius > 0 ? new Vector2(point.X - s.CenterX, point.Y - s.CenterY) / s.Radius : -direction;
        }

        // A level or upright ray can only enter through a face across it.
        if (direction.Y == 0f)
        {
            return new Vector2(-MathF.Sign(direction.X), 0f);
        }

        if (direction.X == 0f)
        {
            return new Vector2(0f, -MathF.Sign(direction.Y));
        }

        // The face the point lies on: the one it is nearest to.
        float left = MathF.Abs(point.X - s.MinX), right = MathF.Abs(point.X - s.MaxX);
        float bottom = MathF.Abs(point.Y - s.MinY), top = MathF.Abs(point.Y - s.MaxY);
        float nearest = Math.Min(Math.Min(left, right), Math.Min(bottom, top));
        return nearest == left ? -Vector2.UnitX : nearest == right ? Vector2.UnitX : nearest == bottom ? -Vector2.UnitY : Vector2.UnitY;
    }

    private void Test<T>(int index, int stamp, in Ray ray, int mask, ref T visitor) where T : struct, IRayVisitor
    {
        if (_stamps[index] == stamp)
        {
            return;
        }

        _stamps[index] = stamp;
        ref var s = ref _shapes[index];
        if (Selects(in s, mask) && RayShape(in s, ray.Origin, ray.Direction, ray.Inverse, ray.Distance, out float d))
        {
            visitor.Hit(index, d);
        }
    }

    private readonly record struct Ray(Vector2 Origin, Vector2 Direction, Vector2 Inverse, float Distance);

    private void TestEntry<T>(in Entry e, int stamp, in Ray ray, int mask, ref T visitor) where T : struct, IRayVisitor
    {
        if ((e.LayerBit & mask) == 0)
        {
            return;
        }

        // The box first: it is the whole shape of a box collider and bounds a circle.
        var o = ray.Origin;
        float tMin = 0f, tMax = ray.Distance;
        if (!Slab(o.X, ray.Direction.X, ray.Inverse.X, e.MinX, e.MaxX, ref tMin, ref tMax) ||
            !Slab(o.Y, ray.Direction.Y, ray.Inverse.Y, e.MinY, e.MaxY, ref tMin, ref tMax))
        {
            return;
        }

        if (e.IsTrigger && !QueriesHitTriggers)
        {
            return;
        }

        Found(in e, tMin, stamp, in ray, ref visitor);
    }

    /// <summary>
    /// Tests each collider near the ray once, cell by cell along the ray; stops early once the visitor's
    /// best hit is nearer than the cells still ahead.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Walk<T>(Vector2 origin, Vector2 direction, float distance, int mask, ref T visitor) where T : struct, IRayVisitor
    {
        int stamp = ++_stamp;
        var inverse = new Vector2(direction.X != 0 ? 1f / direction.X : float.PositiveInfinity, direction.Y != 0 ? 1f / direction.Y : float.PositiveInfinity);
        var ray = new Ray(origin, direction, inverse, distance);
        for (int i = 0; i < _outside.Count; i++)
        {
            Test(_outside[i], stamp, in ray, mask, ref visitor);
        }

        if (_columns == 0)
        {
            return;
        }

        if (direction.Y == 0f)
        {
            if (visitor.Dedupe)
            {
                CollectRow(in ray, mask);
            }
            else
            {
                WalkRow(in ray, stamp, mask, ref visitor);
            }

            return;
        }

        // Clip the ray to the grid.
        float gridMaxX = _originX + (_columns * _cellSize);
        float gridMaxY = _originY + (_rows * _cellSize);
        float tEnter = 0f, tExit = distance;
        if (!Slab(origin.X, direction.X, inverse.X, _originX, gridMaxX, ref tEnter, ref tExit) ||
            !Slab(origin.Y, direction.Y, inverse.Y, _originY, gridMaxY, ref tEnter, ref tExit))
        {
            return;
        }

        var start = origin + (direction * tEnter);
        int x = Math.Clamp((int)float.MaxNative(0f, (start.X - _originX) * _inverseCell), 0, _columns - 1);
        int y = Math.Clamp((int)float.MaxNative(0f, (start.Y - _originY) * _inverseCell), 0, _rows - 1);
        int stepX = direction.X > 0 ? 1 : direction.X < 0 ? -1 : 0;
        int stepY = direction.Y > 0 ? 1 : direction.Y < 0 ? -1 : 0;
        float nextX = stepX == 0 ? float.PositiveInfinity : (_originX + ((x + (stepX > 0 ? 1 : 0)) * _cellSize) - origin.X) * inverse.X;
        float nextY = stepY == 0 ? float.PositiveInfinity : (_originY + ((y + (stepY > 0 ? 1 : 0)) * _cellSize) - origin.Y) * inverse.Y;
        float deltaX = stepX == 0 ? float.PositiveInfinity : _cellSize * MathF.Abs(inverse.X);
        float deltaY = stepY == 0 ? float.PositiveInfinity : _cellSize * MathF.Abs(inverse.Y);

        while (true)
        {
            int cell = (y * _columns) + x;
            foreach (ref readonly var e in Cells(cell, cell))
            {
                TestEntry(in e, stamp, in ray, mask, ref visitor);
            }

            float cellExit = float.MinNative(nextX, nextY);
            if (cellExit > tExit || visitor.Best < cellExit)
            {
                return;
            }

            if (nextX < nextY)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                y += stepY;
                nextY += deltaY;
            }

            if (x < 0 || y < 0 || x >= _columns || y >= _rows)
            {
                return;
            }
        }
    }

    private void Found<T>(in Entry e, float distance, int stamp, in Ray ray, ref T visitor) where T : struct, IRayVisitor
    {
        if (visitor.Dedupe)
        {
            if (_stamps[e.Index] == stamp)
            {
                return;
            }

            _stamps[e.Index] = stamp;
        }

        if (e.IsCircle && !RayShape(in _shapes[e.Index], ray.Origin, ray.Direction, ray.Inverse, ray.Distance, out distance))
        {
            return;
        }

        visitor.Hit(e.Index, distance);
    }

    /// <summary>Narrows [tEnter, tExit] to where the ray lies between min and max on one axis; false when nothing is left.</summary>
    private static bool Slab(float o, float d, float inverse, float min, float max, ref float tEnter, ref float tExit)
    {
        if (d == 0f)
        {
            return o >= min && o <= max;
        }

        float t1 = (min - o) * inverse;
        float t2 = (max - o) * inverse;
        tEnter = float.MaxNative(tEnter, float.MinNative(t1, t2));
        tExit = float.MinNative(tExit, float.MaxNative(t1, t2));
        return tEnter <= tExit;
    }
}
