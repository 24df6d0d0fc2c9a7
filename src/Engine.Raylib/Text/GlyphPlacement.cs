using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Text;

/// <summary>
/// Where a glyph's quad goes, in design units. The line's start is put on a whole window pixel
/// once and each pen position rounded from it, half-way always upwards; the glyph's own offsets,
/// whole pixels from the rasteriser, are then added unrounded, so every glyph of a line shares one
/// baseline and the spacing the font gives. A text at rest draws its glyphs pixel for pixel
/// (<paramref name="glyphScale"/> 1) even where its size was shrunk to fit between whole pixel sizes.
/// </summary>
internal static class GlyphPlacement
{
    /// <param name="glyphScale">Window pixels per glyph pixel: 1 for a text at rest, the drawn size over the loaded size while it scales.</param>
    public static Rect Place(ScreenFit fit, Vector2 line, float pen, int offsetX, int offsetY, float width, float height, float glyphScale)
    {
        float s = fit.Scale;
        float x = Whole((line.X * s) + fit.Offset.X) + Whole((pen - line.X) * s) + (offsetX * glyphScale);
        float y = Whole((line.Y * s) + fit.Offset.Y) + (offsetY * glyphScale);
        if (glyphScale != 1f)
        {
            x = Whole(x);
            y = Whole(y);
        }

        return new Rect((x - fit.Offset.X) / s, (y - fit.Offset.Y) / s, width * glyphScale / s, height * glyphScale / s);
    }

    /// <summary>Rounds half-way up: the default banker's rounding sends x.5 up or down by the parity of x, a pixel's jitter along a line.</summary>
    public static float Whole(float v) => MathF.Floor(v + 0.5f);
}
