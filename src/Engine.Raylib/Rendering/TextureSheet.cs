using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// One GPU texture with a CPU copy of its pixels (RGBA, 8 bits each), so regions can be added
/// later and a greyed twin made on demand for greyed-out drawing without a shader switch.
/// </summary>
internal sealed unsafe class TextureSheet : IDisposable
{
    private readonly byte[] _pixels;
    private Texture2D _grey;
    private bool _hasGrey;

    public TextureSheet(int width, int height, byte[]? pixels = null)
    {
        Width = width;
        Height = height;
        _pixels = pixels ?? new byte[width * height * 4];
        Colour = Upload(_pixels);
    }

    public int Width { get; }

    public int Height { get; }

    public Texture2D Colour { get; }

    public Texture2D Grey
    {
        get
        {
            if (!_hasGrey)
            {
                var grey = (byte[])_pixels.Clone();
                ToGrey(grey);
                _grey = Upload(grey);
                _hasGrey = true;
            }

            return _grey;
        }
    }

    public Texture2D Texture(bool grey) => grey ? Grey : Colour;

    /// <summary>Copies a block of pixels in and uploads it (and its greyed form, when the twin exists).</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        for (int row = 0; row < height; row++)
        {
            rgba.Slice(row * width * 4, width * 4).CopyTo(_pixels.AsSpan((((y + row) * Width) + x) * 4));
        }

        var rect = new Rectangle(x, y, width, height);
        fixed (byte* p = rgba)
        {
            Raylib_cs.Raylib.UpdateTextureRec(Colour, rect, p);
        }

        if (_hasGrey)
        {
            var grey = rgba.ToArray();
            ToGrey(grey);
            fixed (byte* p = grey)
            {
                Raylib_cs.Raylib.UpdateTextureRec(_grey, rect, p);
            }
        }
    }

    /// <summary>A copy of a block of the sheet's pixels.</summary>
    public byte[] Read(int x, int y, int width, int height)
    {
        var block = new byte[width * height * 4];
        for (int row = 0; row < height; row++)
        {
            _pixels.AsSpan((((y + row) * Width) + x) * 4, width * 4).CopyTo(block.AsSpan(row * width * 4));
        }

        return block;
    }

    private Texture2D Upload(byte[] pixels)
    {
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
            Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    internal static void ToGrey(Span<byte> rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            byte l = (byte)(((rgba[i] * 77) + (rgba[i + 1] * 150) + (rgba[i + 2] * 29)) >> 8);
            rgba[i] = rgba[i + 1] = rgba[i + 2] = l;
        }
    }

    public void Dispose()
    {
        Raylib_cs.Raylib.UnloadTexture(Colour);
        if (_hasGrey)
        {
            Raylib_cs.Raylib.UnloadTexture(_grey);
            _hasGrey = false;
        }
    }
}
