// Overlap tests: the colliders whose boxes meet a query box, visited once each, in registration order.
using System.Numerics;

namespace Engine.Physics2D;

public sealed partial class CollisionWorld
{
    /// <summary>
    /// Cells are visited in grid order, not by Index, so each collider that passes is compared and
    /// the lowest Index wins; null when none passes.
    /// </summary>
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

    /// <summary>
    /// Only boxes are compared here; the exact shape test is left to the callback.
    /// </summary>
    private void Overlaps(Vector2 min, Vector2 max, int mask, Action<Collider2D> visit)
    {
        if (mask == 0)
        {
            return;
        }

        Sync();
        // A new stamp outdates the earlier marks without clearing the array, which the ray walks
        // share.
        int stamp = ++_stamp;
        void Consider(int index)
        {
            ref var s = ref _shapes[index];
            // The comparisons are strict, so touching edges count: a box ending at x = 2 meets a
            // query starting at 2.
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

        // These come before the check for an empty grid, so they are still tested when there are
        // no columns.
        foreach (int index in _outside)
        {
            Consider(index);
        }

        if (_columns == 0)
        {
            return;
        }

        // Clamping sends a query beyond the grid to the border cells, where the box test decides.
        // With origin 0 and cell size 2, min.X = 5 gives 2.5, column 2.
        int x0 = Math.Clamp((int)MathF.Floor((min.X - _originX) * _inverseCell), 0, _columns - 1);
        int y0 = Math.Clamp((int)MathF.Floor((min.Y - _originY) * _inverseCell), 0, _rows - 1);
        int x1 = Math.Clamp((int)MathF.Floor((max.X - _originX) * _inverseCell), 0, _columns - 1);
        int y1 = Math.Clamp((int)MathF.Floor((max.Y - _originY) * _inverseCell), 0, _rows - 1);
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int cell = (y * _columns) + x;
                // This reads the per-cell lists rather than the packed run, so no Pack is needed
                // first.
                for (int i = 0; i < _cellCounts[cell]; i++)
                {
                    Consider(_cellItems[cell][i].Index);
                }
            }
        }
    }
}
