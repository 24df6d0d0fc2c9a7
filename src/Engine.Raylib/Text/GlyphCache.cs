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
    private readonly Dictionary<(int Face, int Size, int Codepoint, int Outline), Glyph> _glyphs = new();

    public GlyphCache(TextureAtlas atlas) => _atlas = atlas;

    public int Count => _glyphs.Count;

    /// <summary>The distinct pixel sizes of the cached glyphs (counted afresh: for benches and tests).</summary>
    public int Sizes => _glyphs.Keys.Select(k => k.Size).Distinct().Count();

    /// <summary>
    /// A glyph, or with <paramref name="outline"/> pixels its outline: the glyph's coverage grown by
    /// that radius, so an outlined text draws two quads a glyph rather than one per direction.
    /// </summary>
    public Glyph Get(FontFace face, int pixelSize, int codepoint, int outline = 0)
    {
        var key = (face.Id, pixelSize, codepoint, outline);
        if (!_glyphs.TryGetValue(key, out var glyph))
        {
            glyph = outline > 0 ? Grow(Get(face, pixelSize, codepoint), outline) : Rasterise(face, pixelSize, codepoint);
            _glyphs[key] = glyph;
        }

        return glyph;
    }

    private Glyph Grow(Glyph glyph, int radius)
    {
        if (!glyph.HasInk)
        {
            return glyph;
        }

        int w = (int)glyph.Region.Width, h = (int)glyph.Region.Height;
        int ow = w + (2 * radius), oh = h + (2 * radius);
        if (!_atlas.Fits(ow, oh))
        {
            return default;
        }

        var source = glyph.Region.Sheet.Read((int)glyph.Region.Source.X, (int)glyph.Region.Source.Y, w, h);
        var rgba = new byte[ow * oh * 4];
        float reach = radius + 0.5f;
        for (int y = 0; y < oh; y++)
        {
            for (int x = 0; x < ow; x++)
            {
                float best = 0;
                for (int dy = -radius; dy <= radius; dy++)
                {
                    int sy = y - radius + dy;
                    if (sy < 0 || sy >= h)
                    {
                        continue;
                    }

                    for (int dx = -radius; dx <= radius; dx++)
                    {
                        int sx = x - radius + dx;
                        if (sx < 0 || sx >= w)
                        {
                            continue;
                        }

                        float weight = Math.Clamp(reach - MathF.Sqrt((dx * dx) + (dy * dy)), 0f, 1f);
                        best = Math.Max(best, source[(((sy * w) + sx) * 4) + 3] * weight);
                    }
                }

                int i = ((y * ow) + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)best;
            }
        }

        return new Glyph(_atlas.Add(ow, oh, rgba), glyph.OffsetX - radius, glyph.OffsetY - radius, true);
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
