namespace Engine.Raylib.Rendering;

/// <summary>
/// Places rectangles on square pages, row by row ("shelves"), opening a new page when one is full.
/// Every rectangle keeps <see cref="Padding"/> free pixels around it so filtering never bleeds
/// a neighbour in. Pages after the first may be smaller (<see cref="LaterPageSize"/>): what comes
/// once the first is full grows the pages' memory in small steps.
/// </summary>
public sealed class AtlasPacker
{
    private readonly List<PageState> _pages = new();

    public AtlasPacker(int pageSize, int padding = 1, int? laterPageSize = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pageSize, 16);
        ArgumentOutOfRangeException.ThrowIfLessThan(laterPageSize ?? pageSize, 16);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(laterPageSize ?? pageSize, pageSize);
        PageSize = pageSize;
        LaterPageSize = laterPageSize ?? pageSize;
        Padding = padding;
    }

    /// <summary>The side of the first page.</summary>
    public int PageSize { get; }

    /// <summary>The side of every page after the first.</summary>
    public int LaterPageSize { get; }

    /// <summary>The side of a page.</summary>
    public int SizeOf(int page) => page == 0 ? PageSize : LaterPageSize;

    public int Padding { get; }

    public int PageCount => _pages.Count;

    /// <summary>Whether a rectangle of this size can go on any page, a later one too.</summary>
    public bool Fits(int width, int height) => width > 0 && height > 0 && width + (2 * Padding) <= LaterPageSize && height + (2 * Padding) <= LaterPageSize;

    /// <summary>Finds room for a rectangle; the position is of its inside, past the padding.</summary>
    public bool TryPlace(int width, int height, out int page, out int x, out int y)
    {
        page = x = y = 0;
        if (!Fits(width, height))
        {
            return false;
        }

        int w = width + (2 * Padding);
        int h = height + (2 * Padding);
        for (int p = 0; p < _pages.Count; p++)
        {
            if (_pages[p].TryPlace(w, h, SizeOf(p), out x, out y))
            {
                page = p;
                x += Padding;
                y += Padding;
                return true;
            }
        }

        var fresh = new PageState();
        _pages.Add(fresh);
        page = _pages.Count - 1;
        fresh.TryPlace(w, h, SizeOf(page), out x, out y);
        x += Padding;
        y += Padding;
        return true;
    }

    private sealed class PageState
    {
        // Each shelf: its top, height and how far it is filled.
        private readonly List<(int Y, int Height, int Used)> _shelves = new();
        private int _top;

        public bool TryPlace(int w, int h, int size, out int x, out int y)
        {
            for (int i = 0; i < _shelves.Count; i++)
            {
                var s = _shelves[i];
                // A shelf takes rectangles up to its height, but not ones that would waste most of it.
                if (h <= s.Height && h * 2 >= s.Height && s.Used + w <= size)
                {
                    x = s.Used;
                    y = s.Y;
                    _shelves[i] = s with { Used = s.Used + w };
                    return true;
                }
            }

            if (_top + h <= size)
            {
                _shelves.Add((_top, h, w));
                x = 0;
                y = _top;
                _top += h;
                return true;
            }

            // Last resort before a new page: any shelf tall enough, however wasteful.
            for (int i = 0; i < _shelves.Count; i++)
            {
                var s = _shelves[i];
                if (h <= s.Height && s.Used + w <= size)
                {
                    x = s.Used;
                    y = s.Y;
                    _shelves[i] = s with { Used = s.Used + w };
                    return true;
                }
            }

            x = y = 0;
            return false;
        }
    }
}
