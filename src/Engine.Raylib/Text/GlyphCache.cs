using Engine.Raylib.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Text;

/// <summary>
/// Rasterised glyphs by face, pixel size and codepoint, placed on the shared atlas the first time
/// a text needs them: the atlas holds only characters that were drawn and grows with new text.
/// </summary>
internal sealed unsafe class GlyphCache
{
    private readonly TextureAtlas _atlas;
    private readonly Dictionary<(int Face, int Size, int Codepoint), Glyph> _glyphs = new();

    public GlyphCache(TextureAtlas atlas) => _atlas = atlas;

    public int Count => _glyphs.Count;

    public Glyph Get(FontFace face, int pixelSize, int codepoint)
    {
        var key = (face.Id, pixelSize, codepoint);
        if (!_glyphs.TryGetValue(key, out var glyph))
        {
            glyph = Rasterise(face, pixelSize, codepoint);
            _glyphs[key] = glyph;
        }

        return glyph;
    }

    private Glyph Rasterise(FontFace face, int pixelSize, int codepoint)
    {
        byte[] data = face.File.Data;
        GlyphInfo* info;
        fixed (byte* d = data)
        {
            int cp = codepoint;
            info = Raylib_cs.Raylib.LoadFontData(d, data.Length, pixelSize, &cp, 1, FontType.Default);
        }

        if (info == null)
        {
            return default;
        }

        try
        {
            var image = info->Image;
            if (image.Data == null || image.Width <= 0 || image.Height <= 0 || !_atlas.Fits(image.Width, image.Height))
            {
                return default;
            }

            // The rasteriser gives coverage only; the atlas keeps white with that coverage as alpha so tinting colours it.
            int count = image.Width * image.Height;
            var alpha = new ReadOnlySpan<byte>(image.Data, count);
            if (!alpha.ContainsAnyExcept((byte)0))
            {
                return default; // a space
            }

            var rgba = new byte[count * 4];
            for (int i = 0; i < count; i++)
            {
                rgba[i * 4] = rgba[(i * 4) + 1] = rgba[(i * 4) + 2] = 255;
                rgba[(i * 4) + 3] = alpha[i];
            }

            var region = _atlas.Add(image.Width, image.Height, rgba);
            return new Glyph(region, info->OffsetX, info->OffsetY, true);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadFontData(info, 1);
        }
    }
}
