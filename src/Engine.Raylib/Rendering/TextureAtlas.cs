using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Small pictures (glyphs, stand-ins, small PNG files) share a few large pages, so a screen of
/// them draws in few batches. Pages are added as they fill. The first page holds a white block
/// that plain shapes are drawn from, so shapes and sprites batch together too.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    public const int DefaultPageSize = 2048;

    // What a long session adds once the first page is full comes in pages of a quarter of its memory.
    public const int DefaultLaterPageSize = 1024;

    private readonly AtlasPacker _packer;
    private readonly List<TextureSheet> _pages = new();

    public TextureAtlas(int pageSize = DefaultPageSize, int laterPageSize = DefaultLaterPageSize)
    {
        _packer = new AtlasPacker(pageSize, padding: 1, Math.Min(laterPageSize, pageSize));
        var white = new byte[3 * 3 * 4];
        white.AsSpan().Fill(255);
        var block = Add(3, 3, white);
        White = block with { Source = new Rectangle(block.Source.X + 1, block.Source.Y + 1, 1, 1) };
    }

    /// <summary>One white pixel, surrounded by white so filtering keeps it white.</summary>
    public TextureRegion White { get; }

    public int PageCount => _pages.Count;

    public int PageSize => _packer.PageSize;

    public bool Fits(int width, int height) => _packer.Fits(width, height);

    public bool Owns(TextureSheet sheet) => _pages.Contains(sheet);

    /// <summary>Places RGBA pixels on a page; the padding around them repeats their edge pixels.</summary>
    public TextureRegion Add(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (!_packer.TryPlace(width, height, out int page, out int x, out int y))
        {
            throw new ArgumentException($"A {width}x{height} picture does not fit on a {_packer.PageSize} page.");
        }

        while (_pages.Count <= page)
        {
            int side = _packer.SizeOf(_pages.Count);
            _pages.Add(new TextureSheet(side, side));
        }

        int pw = width + 2, ph = height + 2;
        var padded = new byte[pw * ph * 4];
        for (int row = 0; row < ph; row++)
        {
            int sy = Math.Clamp(row - 1, 0, height - 1);
            for (int col = 0; col < pw; col++)
            {
                int sx = Math.Clamp(col - 1, 0, width - 1);
                rgba.Slice(((sy * width) + sx) * 4, 4).CopyTo(padded.AsSpan(((row * pw) + col) * 4));
            }
        }

        var sheet = _pages[page];
        sheet.Write(x - 1, y - 1, pw, ph, padded);
        return new TextureRegion(sheet, new Rectangle(x, y, width, height));
    }

    public void Dispose()
    {
        foreach (var p in _pages)
        {
            p.Dispose();
        }

        _pages.Clear();
    }
}
