namespace Engine.Raylib.Rendering;

/// <summary>
/// Places rectangles on square pages, row by row ("shelves"), opening a new page when one is full.
/// Every rectangle keeps <see cref="Padding"/> free pixels around it so filtering never bleeds
/// a neighbour in.
/// </summary>
public sealed class AtlasPacker
{
    private readonly List<PageState> _pages = new();

    public AtlasPacker(int pageSize, int padding = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pageSize, 16);
        PageSize = pageSize;
        Padding = padding;
    }

    public int PageSize { get; }

    public int Padding { get; }

    public int PageCount => _pages.Count;

    /// <summary>Whether a rectangle of this size can go on a page at all.</summary>
    public bool Fits(int width, int height) => width > 0 && height > 0 && width + (2 * Padding) <= PageSize && height + (2 * Padding) <= PageSize;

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
            if (_pages[p].TryPlace(w, h, PageSize, out x, out y))
            {
                page = p;
                x += Padding;
                y += Padding;
                return true;
            }
        }

        var fresh = new PageState();
        _pages.Add(fresh);
        fresh.TryPlace(w, h, PageSize, out x, out y);
        page = _pages.Count - 1;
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
