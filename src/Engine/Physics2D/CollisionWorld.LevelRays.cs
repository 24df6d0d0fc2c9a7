// Level rays: one row of cells, and the all-hits scan of that row a vector of packed entries at a time.
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Engine.Physics2D;

public sealed partial class CollisionWorld
{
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
}
