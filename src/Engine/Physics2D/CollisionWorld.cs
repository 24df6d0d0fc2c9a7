using System.Numerics;
using System.Runtime.Intrinsics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Hosting;
using Engine.Scene;

namespace Engine.Physics2D;

/// <summary>
/// The live colliders of one world and the casts against them. A uniform grid over the colliders keeps
/// casts cheap: a cast visits only the cells along its way and tests their shapes from flat arrays. The
/// grid follows moved transforms lazily: before each query, colliders whose transforms changed since
/// the last query are re-binned, so a cast always sees the positions of this moment. A collider leaves
/// the grid when it is disabled or destroyed (at once, not at the end of the frame).
/// </summary>
public sealed class CollisionWorld
{
    private const int MaxCells = 1 << 16; // so a column number fits an Entry's ushort

    private readonly World _world;
    private readonly List<Collider2D> _colliders = new();
    private readonly List<int> _outside = new();
    private readonly List<RaycastHit2D> _hits = new();
    private Candidate[] _found = new Candidate[16];
    private int _foundCount;
    private Shape[] _shapes = new Shape[16];
    private int[] _stamps = new int[16];
    private Entry[][] _cellItems = Array.Empty<Entry[]>();
    private int[] _cellCounts = Array.Empty<int>();
    private Entry[] _packed = Array.Empty<Entry>();
    private int[] _cellStarts = Array.Empty<int>();
    private readonly Lanes _lanes = new();
    private bool _packDirty = true;
    private float _originX;
    private float _originY;
    private float _cellSize = 1f;
    private float _inverseCell = 1f;
    private int _columns;
    private int _rows;
    private int _builtFor = -1;
    private long _syncedVersion = -1;
    private bool _dirty = true;
    private int _stamp;

    private CollisionWorld(World world)
    {
        _world = world;
    }

    public static CollisionWorld Of(World world) => world.GetService(static w => new CollisionWorld(w));

    /// <summary>Whether casts and overlap tests find trigger colliders.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public int ColliderCount => _colliders.Count;

    private static readonly Comparison<Candidate> ByDistance = static (a, b) => Before(in a, in b) ? -1 : Before(in b, in a) ? 1 : 0;

    /// <summary>A collider's world shape as the grid last saw it.</summary>
    private struct Shape
    {
        public float MinX;
        public float MinY;
        public float MaxX;
        public float MaxY;
        public float CenterX;
        public float CenterY;
        public float Radius;
        public int LayerBit;
        public bool IsCircle;
        public bool IsTrigger;
    }

    /// <summary>
    /// A collider as a cell holds it: what a cast tests first (layer, box, kind), read without leaving the
    /// cell, and the cell's column and the columns it spans, by which a level ray reports it once.
    /// </summary>
    private struct Entry
    {
        public int Index;
        public int LayerBit;
        public float MinX;
        public float MinY;
        public float MaxX;
        public float MaxY;
        public ushort Column;
        public ushort FirstColumn;
        public ushort LastColumn;
        public bool IsCircle;
        public bool IsTrigger;
    }

    /// <summary>A hit of an all-hits cast before it is sorted: the hit record is built only for the sorted list.</summary>
    private struct Candidate
    {
        public float Distance;
        public int Index;
        public bool IsCircle;
    }

    private Entry EntryOf(Collider2D c, int column)
    {
        ref var s = ref _shapes[c.Index];
        return new Entry
        {
            Index = c.Index,
            Column = (ushort)column,
            LayerBit = s.LayerBit,
            MinX = s.MinX,
            MinY = s.MinY,
            MaxX = s.MaxX,
            MaxY = s.MaxY,
            FirstColumn = (ushort)c.CellX0,
            LastColumn = (ushort)c.CellX1,
            IsCircle = s.IsCircle,
            IsTrigger = s.IsTrigger,
        };
    }

    // ----- registration -----

    internal void Add(Collider2D c)
    {
        if (c.Registry == this && c.Index >= 0 && c.Index < _colliders.Count && _colliders[c.Index] == c)
        {
            return;
        }

        c.Registry = this;
        c.Index = _colliders.Count;
        c.SyncedVersion = -1;
        c.CellX0 = -1;
        _colliders.Add(c);
        if (_shapes.Length < _colliders.Count)
        {
            Array.Resize(ref _shapes, _shapes.Length * 2);
            Array.Resize(ref _stamps, _shapes.Length);
        }

        _stamps[c.Index] = 0;
        c.Refresh();
        c.SyncedVersion = c.Transform.ChainVersion;
        Store(c);
        if (_builtFor >= 0)
        {
            Bin(c);
        }

        _dirty = true;
    }

    internal void Remove(Collider2D c)
    {
        if (c.Registry != this || c.Index < 0 || c.Index >= _colliders.Count || _colliders[c.Index] != c)
        {
            return;
        }

        Unbin(c);
        int index = c.Index;
        int last = _colliders.Count - 1;
        if (index != last)
        {
            var moved = _colliders[last];
            Unbin(moved);
            _colliders[index] = moved;
            moved.Index = index;
            _shapes[index] = _shapes[last];
            _stamps[index] = _stamps[last];
            Bin(moved);
        }

        _colliders.RemoveAt(last);
        c.Registry = null;
        c.Index = -1;
        _dirty = true;
    }

    internal void ShapeChanged(Collider2D c)
    {
        c.SyncedVersion = -1;
        _dirty = true;
    }

    // ----- grid upkeep -----

    private void Store(Collider2D c) => _shapes[c.Index] = new Shape
    {
        MinX = c.MinX,
        MinY = c.MinY,
        MaxX = c.MaxX,
        MaxY = c.MaxY,
        CenterX = c.Center.X,
        CenterY = c.Center.Y,
        Radius = c.WorldRadius,
        LayerBit = 1 << (c.SceneObject.Layer & 31),
        IsCircle = c.IsCircle,
        IsTrigger = c.IsTrigger,
    };

    private void Sync()
    {
        if (!_dirty && _world.TransformVersion == _syncedVersion)
        {
            return;
        }

        int n = _colliders.Count;
        if (_builtFor < 0 || n > (_builtFor * 2) + 8 || n < _builtFor / 4 || _outside.Count > Math.Max(16, n / 4))
        {
            Rebuild();
        }
        else
        {
            for (int i = 0; i < n; i++)
            {
                var c = _colliders[i];
                long version = c.Transform.ChainVersion;
                if (version != c.SyncedVersion)
                {
                    c.SyncedVersion = version;
                    c.Refresh();
                    Store(c);
                    Rebin(c);
                }
            }
        }

        _syncedVersion = _world.TransformVersion;
        _dirty = false;
    }

    private void Rebuild()
    {
        int n = _colliders.Count;
        float minX = float.PositiveInfinity, minY = float.PositiveInfinity, maxX = float.NegativeInfinity, maxY = float.NegativeInfinity;
        double sizeSum = 0;
        foreach (var c in _colliders)
        {
            c.SyncedVersion = c.Transform.ChainVersion;
            c.Refresh();
            Store(c);
            c.CellX0 = -1;
            if (float.IsFinite(c.MinX) && float.IsFinite(c.MaxX) && float.IsFinite(c.MinY) && float.IsFinite(c.MaxY))
            {
                minX = Math.Min(minX, c.MinX);
                minY = Math.Min(minY, c.MinY);
                maxX = Math.Max(maxX, c.MaxX);
                maxY = Math.Max(maxY, c.MaxY);
                sizeSum += Math.Max(c.MaxX - c.MinX, c.MaxY - c.MinY);
            }
        }

        _outside.Clear();
        _builtFor = n;
        _columns = _rows = 0;
        if (n > 0 && minX <= maxX)
        {
            // Cells about as large as the colliders, and about one collider per cell.
            float width = Math.Max(maxX - minX, 1e-3f);
            float height = Math.Max(maxY - minY, 1e-3f);
            float cell = Math.Max(1e-3f, Math.Max((float)(sizeSum / n), MathF.Sqrt(width * height / n)));
            while ((long)(MathF.Ceiling(width / cell) + 2) * (long)(MathF.Ceiling(height / cell) + 2) > MaxCells)
            {
                cell *= 1.5f;
            }

            // A margin of one cell lets colliders move a little before they fall outside the grid.
            _cellSize = cell;
            _inverseCell = 1f / cell;
            _originX = minX - cell;
            _originY = minY - cell;
            _columns = (int)MathF.Ceiling(width / cell) + 2;
            _rows = (int)MathF.Ceiling(height / cell) + 2;
            int count = _columns * _rows;
            if (_cellItems.Length < count)
            {
                _cellItems = new Entry[count][];
                _cellCounts = new int[count];
            }

            Array.Clear(_cellCounts, 0, count);
        }

        _packDirty = true;

        foreach (var c in _colliders)
        {
            Bin(c);
        }
    }

    private void Rebin(Collider2D c)
    {
        if (c.CellX0 >= 0)
        {
            ref var s = ref _shapes[c.Index];
            CellRange(s.MinX, s.MinY, s.MaxX, s.MaxY, out int x0, out int y0, out int x1, out int y1, out bool inside);
            if (inside && x0 == c.CellX0 && y0 == c.CellY0 && x1 == c.CellX1 && y1 == c.CellY1)
            {
                EditEntries(c, true);
                return;
            }
        }

        Unbin(c);
        Bin(c);
    }

    private void Bin(Collider2D c)
    {
        ref var s = ref _shapes[c.Index];
        CellRange(s.MinX, s.MinY, s.MaxX, s.MaxY, out int x0, out int y0, out int x1, out int y1, out bool inside);
        if (!inside)
        {
            c.CellX0 = -1;
            _outside.Add(c.Index);
            return;
        }

        c.CellX0 = x0;
        c.CellY0 = y0;
        c.CellX1 = x1;
        c.CellY1 = y1;
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int cell = (y * _columns) + x;
                ref var items = ref _cellItems[cell];
                items ??= new Entry[4];
                int count = _cellCounts[cell];
                if (count == items.Length)
                {
                    Array.Resize(ref items, count * 2);
                }

                items[count] = EntryOf(c, x);
                _cellCounts[cell] = count + 1;
            }
        }

        _packDirty = true;
    }

    private void Unbin(Collider2D c)
    {
        if (c.CellX0 < 0)
        {
            _outside.Remove(c.Index);
            return;
        }

        EditEntries(c, false);
        c.CellX0 = -1;
    }

    /// <summary>In every cell of the collider: refreshes its entry from its shape, or removes it.</summary>
    private void EditEntries(Collider2D c, bool refresh)
    {
        _packDirty = true;
        for (int y = c.CellY0; y <= c.CellY1; y++)
        {
            for (int x = c.CellX0; x <= c.CellX1; x++)
            {
                int cell = (y * _columns) + x;
                var items = _cellItems[cell];
                int count = _cellCounts[cell];
                for (int i = 0; i < count; i++)
                {
                    if (items[i].Index != c.Index)
                    {
                        continue;
                    }

                    if (refresh)
                    {
                        items[i] = EntryOf(c, x);
                    }
                    else
                    {
                        items[i] = items[count - 1];
                        _cellCounts[cell] = count - 1;
                    }

                    break;
                }
            }
        }
    }

    private void CellRange(float minX, float minY, float maxX, float maxY, out int x0, out int y0, out int x1, out int y1, out bool inside)
    {
        if (_columns == 0 || !(minX >= _originX) || !(minY >= _originY))
        {
            x0 = y0 = x1 = y1 = 0;
            inside = false;
            return;
        }

        x0 = (int)((minX - _originX) * _inverseCell);
        y0 = (int)((minY - _originY) * _inverseCell);
        float fx1 = (maxX - _originX) * _inverseCell;
        float fy1 = (maxY - _originY) * _inverseCell;
        inside = fx1 < _columns && fy1 < _rows;
        x1 = inside ? (int)fx1 : 0;
        y1 = inside ? (int)fy1 : 0;
    }

    /// <summary>
    /// Copies the cells' entries into one array, cell after cell, row by row: a cast reads the cells of a row
    /// from one run of memory instead of chasing one array per cell.
    /// </summary>
    private void Pack()
    {
        int cells = _columns * _rows;
        if (_cellStarts.Length < cells + 1)
        {
            _cellStarts = new int[cells + 1];
        }

        int total = 0;
        for (int cell = 0; cell < cells; cell++)
        {
            total += _cellCounts[cell];
        }

        if (_packed.Length < total)
        {
            _packed = new Entry[Math.Max(total, _packed.Length * 2)];
        }

        int at = 0;
        for (int cell = 0; cell < cells; cell++)
        {
            _cellStarts[cell] = at;
            int count = _cellCounts[cell];
            if (count > 0)
            {
                Array.Copy(_cellItems[cell], 0, _packed, at, count);
                at += count;
            }
        }

        _cellStarts[cells] = at;
        _lanes.Fill(_packed.AsSpan(0, at));
        _packDirty = false;
    }

    /// <summary>The entries of the cells from <paramref name="first"/> to <paramref name="last"/> (one run when they share a row).</summary>
    private ReadOnlySpan<Entry> Cells(int first, int last)
    {
        int begin = _cellStarts[first];
        return new ReadOnlySpan<Entry>(_packed, begin, _cellStarts[last + 1] - begin);
    }

    // ----- queries -----

    private bool Selects(in Shape s, int mask) => (mask & s.LayerBit) != 0 && (QueriesHitTriggers || !s.IsTrigger);

    /// <summary>The nearest collider on the ray, within <paramref name="distance"/> (infinity for no limit).</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float distance, LayerMask mask, out RaycastHit2D hit)
    {
        hit = default;
        if (!PrepareRay(mask, ref direction, ref distance))
        {
            return false;
        }

        var nearest = new Nearest { Best = float.PositiveInfinity, BestIndex = -1 };
        Walk(origin, direction, distance, mask, ref nearest);
        if (nearest.BestIndex < 0)
        {
            return false;
        }

        var point = origin + (direction * nearest.Best);
        hit = new RaycastHit2D(_colliders[nearest.BestIndex], point, NormalAt(in _shapes[nearest.BestIndex], _shapes[nearest.BestIndex].IsCircle, point, direction, nearest.Best), nearest.Best, Fraction(nearest.Best, distance));
        return true;
    }

    /// <summary>Every collider on the ray, nearest first, added to <paramref name="results"/> (cleared first); returns the count.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, float distance, LayerMask mask, List<RaycastHit2D> results)
    {
        if (!PrepareRay(mask, ref direction, ref distance))
        {
            results.Clear();
            return 0;
        }

        _foundCount = 0;
        var all = new All { World = this };
        Walk(origin, direction, distance, mask, ref all);
        var found = _found.AsSpan(0, _foundCount);
        SortByDistance(found);

        // Every slot is written below: no need to clear the list first.
        CollectionsMarshal.SetCount(results, found.Length);
        var hits = CollectionsMarshal.AsSpan(results);
        var colliders = CollectionsMarshal.AsSpan(_colliders);
        for (int i = 0; i < found.Length; i++)
        {
            ref var candidate = ref found[i];
            float d = candidate.Distance;
            int index = candidate.Index;
            var point = origin + (direction * d);
            hits[i] = new RaycastHit2D(colliders[index], point, NormalAt(in _shapes[index], candidate.IsCircle, point, direction, d), d, Fraction(d, distance));
        }

        return found.Length;
    }

    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance, LayerMask mask)
    {
        RaycastAll(origin, direction, distance, mask, _hits);
        return _hits.ToArray();
    }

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

    /// <summary>The nearest collider on the segment from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public bool Linecast(Vector2 from, Vector2 to, LayerMask mask, out RaycastHit2D hit) =>
        Raycast(from, to - from, Vector2.Distance(from, to), mask, out hit);

    public int LinecastAll(Vector2 from, Vector2 to, LayerMask mask, List<RaycastHit2D> results) =>
        RaycastAll(from, to - from, Vector2.Distance(from, to), mask, results);

    public RaycastHit2D[] LinecastAll(Vector2 from, Vector2 to, LayerMask mask) =>
        RaycastAll(from, to - from, Vector2.Distance(from, to), mask);

    public Collider2D? OverlapPoint(Vector2 point, LayerMask mask) =>
        FirstOverlap(point, point, mask, c => c.OverlapsPoint(point));

    public int OverlapPointAll(Vector2 point, LayerMask mask, List<Collider2D> results) =>
        AllOverlaps(point, point, mask, c => c.OverlapsPoint(point), results);

    public Collider2D? OverlapCircle(Vector2 center, float radius, LayerMask mask) =>
        FirstOverlap(center - new Vector2(radius), center + new Vector2(radius), mask, c => c.OverlapsCircle(center, radius));

    public int OverlapCircleAll(Vector2 center, float radius, LayerMask mask, List<Collider2D> results) =>
        AllOverlaps(center - new Vector2(radius), center + new Vector2(radius), mask, c => c.OverlapsCircle(center, radius), results);

    public Collider2D? OverlapBox(Vector2 center, Vector2 size, LayerMask mask)
    {
        var half = Vector2.Abs(size) * 0.5f;
        var min = center - half;
        var max = center + half;
        return FirstOverlap(min, max, mask, c => c.OverlapsBox(min, max));
    }

    public int OverlapBoxAll(Vector2 center, Vector2 size, LayerMask mask, List<Collider2D> results)
    {
        var half = Vector2.Abs(size) * 0.5f;
        var min = center - half;
        var max = center + half;
        return AllOverlaps(min, max, mask, c => c.OverlapsBox(min, max), results);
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

    /// <summary>The walk of a level ray (most probes of a battle line): one row of cells, no stepping in y.</summary>
    private void WalkRow<T>(in Ray ray, int stamp, int mask, ref T visitor) where T : struct, IRayVisitor
    {
        if (!RowSpan(in ray, out int rowStart, out int x, out int lastX))
        {
            return;
        }

        var o = ray.Origin;
        bool right = ray.Direction.X > 0f;
        float sign = right ? 1f : -1f;
        int step = right ? 1 : -1;
        bool skipTriggers = !QueriesHitTriggers;
        while (true)
        {
            foreach (ref readonly var e in Cells(rowStart + x, rowStart + x))
            {
                if (!RowMiss(in e, o, sign, ray.Distance, mask, skipTriggers, out float enter))
                {
                    Found(in e, enter, stamp, in ray, ref visitor);
                }
            }

            if (x == lastX)
            {
                return;
            }

            // Distance from the origin to where the ray leaves this cell.
            float exit = right ? _originX + ((x + 1) * _cellSize) - o.X : o.X - (_originX + (x * _cellSize));
            if (visitor.Best < exit)
            {
                return;
            }

            x += step;
        }
    }

    /// <summary>
    /// Every collider on a level ray, kept unsorted. The row's cells are one run of packed entries, tested a
    /// vector at a time without a branch per entry; a collider spanning several cells counts only in the first
    /// cell of the walk that holds it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)] // its own registers, not those of the general walk
    private void CollectRow(in Ray ray, int mask)
    {
        if (!RowSpan(in ray, out int rowStart, out int x, out int lastX))
        {
            return;
        }

        var o = ray.Origin;
        bool right = ray.Direction.X > 0f;
        float sign = right ? 1f : -1f;
        bool skipTriggers = !QueriesHitTriggers;
        int begin = _cellStarts[rowStart + Math.Min(x, lastX)];
        int end = _cellStarts[rowStart + Math.Max(x, lastX) + 1];
        int n = _foundCount;
        if (_found.Length - n < end - begin)
        {
            Array.Resize(ref _found, Math.Max(_found.Length * 2, n + end - begin));
        }

        var found = _found;
        float distance = ray.Distance;
        var l = _lanes;
        ref float minX = ref MemoryMarshal.GetArrayDataReference(l.MinX);
        ref float maxX = ref MemoryMarshal.GetArrayDataReference(l.MaxX);
        ref float minY = ref MemoryMarshal.GetArrayDataReference(l.MinY);
        ref float maxY = ref MemoryMarshal.GetArrayDataReference(l.MaxY);
        ref int layers = ref MemoryMarshal.GetArrayDataReference(l.LayerBits);
        ref int flags = ref MemoryMarshal.GetArrayDataReference(l.Flags);
        int[] indices = l.Indices;
        bool[] circles = l.Circles;
        var ox = new Vector<float>(o.X);
        var oy = new Vector<float>(o.Y);
        var signs = new Vector<float>(sign);
        var limit = new Vector<float>(distance);
        var masks = new Vector<int>(mask);
        var skips = new Vector<int>(skipTriggers ? Lanes.Trigger : 0);

        // The walk meets a collider first in the walk's first column or where the collider begins along the way.
        var seenBefore = new Vector<int>(right ? Lanes.SpansBack : Lanes.SpansAhead);
        var columnBits = new Vector<int>(Lanes.ColumnBits);
        var firstColumn = new Vector<int>(x);
        var ends = new Vector<int>(end);
        for (int j = begin; j < end; j += Vector<float>.Count)
        {
            // A vector of entries at once, the same tests as one at a time (the lanes past the run are padding).
            nuint at = (nuint)j;
            var near = (Vector.LoadUnsafe(ref minX, at) - ox) * signs;
            var far = (Vector.LoadUnsafe(ref maxX, at) - ox) * signs;
            var enter = Vector.MaxNative(Vector.MinNative(near, far), Vector<float>.Zero);
            var leave = Vector.MaxNative(near, far);
            var missBox = Vector.LessThan(oy, Vector.LoadUnsafe(ref minY, at)) | Vector.GreaterThan(oy, Vector.LoadUnsafe(ref maxY, at)) |
                Vector.LessThan(leave, Vector<float>.Zero) | Vector.GreaterThan(enter, limit);
            var flag = Vector.LoadUnsafe(ref flags, at);
            var seen = ~Vector.Equals(flag & columnBits, firstColumn) & ~Vector.Equals(flag & seenBefore, Vector<int>.Zero);
            var miss = missBox | Vector.Equals(Vector.LoadUnsafe(ref layers, at) & masks, Vector<int>.Zero) |
                ~Vector.Equals(flag & skips, Vector<int>.Zero) | seen | Vector.GreaterThanOrEqual(new Vector<int>(j) + Vector<int>.Indices, ends);
            uint met = Met(miss);
            while (met != 0)
            {
                int lane = BitOperations.TrailingZeroCount(met);
                met &= met - 1;
                var candidate = new Candidate { Distance = enter[lane], Index = indices[j + lane], IsCircle = circles[j + lane] };

                // A circle's box only bounds it: keep the circles the ray meets, at the distance it meets them.
                if (!candidate.IsCircle || RayShape(in _shapes[candidate.Index], o, ray.Direction, ray.Inverse, distance, out candidate.Distance))
                {
                    found[n++] = candidate;
                }
            }
        }

        _foundCount = n;
    }

    /// <summary>One bit for each lane that <paramref name="miss"/> leaves clear.</summary>
    private static uint Met(Vector<int> miss)
    {
        if (Vector<int>.Count == Vector256<int>.Count)
        {
            return ~miss.AsVector256().ExtractMostSignificantBits() & 0xFFu;
        }

        if (Vector<int>.Count == Vector128<int>.Count)
        {
            return ~miss.AsVector128().ExtractMostSignificantBits() & 0xFu;
        }

        uint met = 0;
        for (int lane = 0; lane < Vector<int>.Count; lane++)
        {
            met |= miss[lane] == 0 ? 1u << lane : 0u;
        }

        return met;
    }

    /// <summary>The packed entries as a level ray tests them: one array per field, padded for whole vector loads.</summary>
    private sealed class Lanes
    {
        public const int ColumnBits = 0xFFFF;
        public const int Trigger = 1 << 16;
        public const int SpansBack = 1 << 17; // the collider spans the column before
        public const int SpansAhead = 1 << 18; // the collider spans the column after

        public int[] Indices = Array.Empty<int>();
        public float[] MinX = Array.Empty<float>();
        public float[] MaxX = Array.Empty<float>();
        public float[] MinY = Array.Empty<float>();
        public float[] MaxY = Array.Empty<float>();
        public int[] LayerBits = Array.Empty<int>();
        public int[] Flags = Array.Empty<int>(); // the column and the bits above
        public bool[] Circles = Array.Empty<bool>();

        public void Fill(ReadOnlySpan<Entry> entries)
        {
            int length = entries.Length + Vector<float>.Count;
            if (Indices.Length < length)
            {
                length = Math.Max(length, Indices.Length * 2);
                Indices = new int[length];
                MinX = new float[length];
                MaxX = new float[length];
                MinY = new float[length];
                MaxY = new float[length];
                LayerBits = new int[length];
                Flags = new int[length];
                Circles = new bool[length];
            }

            for (int i = 0; i < entries.Length; i++)
            {
                ref readonly var e = ref entries[i];
                Indices[i] = e.Index;
                MinX[i] = e.MinX;
                MaxX[i] = e.MaxX;
                MinY[i] = e.MinY;
                MaxY[i] = e.MaxY;
                LayerBits[i] = e.LayerBit;
                Flags[i] = e.Column | (e.IsTrigger ? Trigger : 0) | (e.FirstColumn < e.Column ? SpansBack : 0) | (e.LastColumn > e.Column ? SpansAhead : 0);
                Circles[i] = e.IsCircle;
            }
        }
    }

    /// <summary>The row and the first and last columns a level ray crosses; false when it misses the grid.</summary>
    private bool RowSpan(in Ray ray, out int rowStart, out int x, out int lastX)
    {
        var o = ray.Origin;
        float row = (o.Y - _originY) * _inverseCell;
        bool right = ray.Direction.X > 0f;
        float end = right ? o.X + ray.Distance : o.X - ray.Distance;
        float first = (o.X - _originX) * _inverseCell;
        float last = (end - _originX) * _inverseCell;
        if (!(row >= 0f) || row >= _rows || (right ? (last < 0f || first >= _columns) : (first < 0f || last >= _columns)))
        {
            rowStart = x = lastX = 0;
            return false;
        }

        x = (int)Math.Clamp(first, 0f, _columns - 1);
        lastX = (int)Math.Clamp(last, 0f, _columns - 1);
        rowStart = (int)row * _columns;
        return true;
    }

    /// <summary>
    /// Whether a level ray misses an entry's box (or its layer, or it is a trigger to skip), tested with one
    /// branch; otherwise where the ray enters the box (0 when it starts inside).
    /// </summary>
    private static bool RowMiss(in Entry e, Vector2 o, float sign, float distance, int mask, bool skipTriggers, out float enter)
    {
        float near = (e.MinX - o.X) * sign;
        float far = (e.MaxX - o.X) * sign;
        enter = float.MaxNative(float.MinNative(near, far), 0f);
        float leave = float.MaxNative(near, far);
        return ((e.LayerBit & mask) == 0) | (o.Y < e.MinY) | (o.Y > e.MaxY) | (leave < 0f) | (enter > distance) | (e.IsTrigger & skipTriggers);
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

    private Collider2D? FirstOverlap(Vector2 min, Vector2 max, int mask, Func<Collider2D, bool> test)
    {
        Collider2D? found = null;
        Overlaps(min, max, mask, c =>
        {
            if (test(c) && (found is null || c.Index < found.Index))
            {
                found = c;
            }
        });
        return found;
    }

    private int AllOverlaps(Vector2 min, Vector2 max, int mask, Func<Collider2D, bool> test, List<Collider2D> results)
    {
        results.Clear();
        Overlaps(min, max, mask, c =>
        {
            if (test(c))
            {
                results.Add(c);
            }
        });
        results.Sort(static (a, b) => a.Index.CompareTo(b.Index));
        return results.Count;
    }

    private void Overlaps(Vector2 min, Vector2 max, int mask, Action<Collider2D> visit)
    {
        if (mask == 0)
        {
            return;
        }

        Sync();
        int stamp = ++_stamp;
        void Consider(int index)
        {
            ref var s = ref _shapes[index];
            if (_stamps[index] == stamp || s.MinX > max.X || s.MaxX < min.X || s.MinY > max.Y || s.MaxY < min.Y)
            {
                return;
            }

            _stamps[index] = stamp;
            if (Selects(in s, mask))
            {
                visit(_colliders[index]);
            }
        }

        foreach (int index in _outside)
        {
            Consider(index);
        }

        if (_columns == 0)
        {
            return;
        }

        int x0 = Math.Clamp((int)MathF.Floor((min.X - _originX) * _inverseCell), 0, _columns - 1);
        int y0 = Math.Clamp((int)MathF.Floor((min.Y - _originY) * _inverseCell), 0, _rows - 1);
        int x1 = Math.Clamp((int)MathF.Floor((max.X - _originX) * _inverseCell), 0, _columns - 1);
        int y1 = Math.Clamp((int)MathF.Floor((max.Y - _originY) * _inverseCell), 0, _rows - 1);
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int cell = (y * _columns) + x;
                for (int i = 0; i < _cellCounts[cell]; i++)
                {
                    Consider(_cellItems[cell][i].Index);
                }
            }
        }
    }
}
