using System.Numerics;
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
public sealed partial class CollisionWorld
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
}
