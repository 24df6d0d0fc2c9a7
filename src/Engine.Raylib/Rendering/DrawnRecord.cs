using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// What a frame drew, draw by draw: a hash of each draw (what and how) with the rectangle it can
/// touch. Two frames' records tell where their pictures can differ: wherever a draw of one is not
/// the same draw in the same place in the other.
/// </summary>
internal sealed class DrawnRecord
{
    private readonly List<(int Hash, Rect Bounds)> _draws = new();

    public int Count => _draws.Count;

    public void Clear() => _draws.Clear();

    public void Add(int hash, Rect bounds) => _draws.Add((hash, bounds));

    public void CopyFrom(DrawnRecord other)
    {
        _draws.Clear();
        _draws.AddRange(other._draws);
    }

    /// <summary>Whether both drew the same draws in the same order.</summary>
    public bool SameAs(DrawnRecord other)
    {
        if (other.Count != Count)
        {
            return false;
        }

        for (int i = 0; i < _draws.Count; i++)
        {
            if (_draws[i] != other._draws[i])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The first draw of either that the other does not draw alike, among those that reach into the area; -1 for none.</summary>
    public static int FirstDifference(DrawnRecord before, DrawnRecord after, Rect area)
    {
        int n = Math.Max(before.Count, after.Count);
        for (int i = 0; i < n; i++)
        {
            bool had = i < before.Count, has = i < after.Count;
            if (had && has && before._draws[i] == after._draws[i])
            {
                continue;
            }

            if ((had && !before._draws[i].Bounds.Intersect(area).IsEmpty) || (has && !after._draws[i].Bounds.Intersect(area).IsEmpty))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Fills <paramref name="changed"/> with rectangles (overlapping ones merged) that hold every
    /// place where the picture <paramref name="after"/> draws can differ from the one of
    /// <paramref name="before"/>, leaving out what lies inside <paramref name="redrawn"/>. False when
    /// they are more than <paramref name="maxRects"/> or cover more than <paramref name="maxArea"/>:
    /// drawing the whole frame is then as cheap.
    /// </summary>
    public static bool Differences(DrawnRecord before, DrawnRecord after, Rect redrawn, List<Rect> changed, int maxRects, float maxArea)
    {
        changed.Clear();
        int n = Math.Max(before.Count, after.Count);
        for (int i = 0; i < n; i++)
        {
            bool had = i < before.Count, has = i < after.Count;
            if (had && has && before._draws[i] == after._draws[i])
            {
                continue;
            }

            if ((had && !Include(changed, before._draws[i].Bounds, redrawn, maxRects)) || (has && !Include(changed, after._draws[i].Bounds, redrawn, maxRects)))
            {
                return false;
            }
        }

        float area = 0;
        foreach (var r in changed)
        {
            area += r.Width * r.Height;
        }

        return area <= maxArea;
    }

    // Adds a rectangle, merged with any it meets (and those the merge then meets); false past the count.
    private static bool Include(List<Rect> rects, Rect add, Rect redrawn, int maxRects)
    {
        if (add.IsEmpty || redrawn.Holds(add))
        {
            return true;
        }

        for (int i = rects.Count - 1; i >= 0; i--)
        {
            if (rects[i].Holds(add))
            {
                return true;
            }

            if (!rects[i].Intersect(add).IsEmpty)
            {
                add = add.Union(rects[i]);
                rects.RemoveAt(i);
                i = rects.Count; // the grown one may now meet those already passed
            }
        }

        rects.Add(add);
        return rects.Count <= maxRects;
    }
}
