// Text: placing a line's glyphs and emitting them, with shadow, outline and gradient passes.
using System.Numerics;
using System.Text;
using Engine.Raylib.Text;
using Engine.Rendering;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

public sealed partial class RaylibRenderer
{
    /// <summary>Places each glyph of a line, in design units, its face's kerning between pairs; characters no font has get a box.</summary>
    private void Layout(FontStack stack, ReadOnlySpan<char> text, Vector2 position, float size, int pixelSize, float k, bool passing) => Layout(stack, text, position, size, pixelSize, k, passing, _clip.Right);

    /// <summary>As above, glyphs whose pen stands at or past <paramref name="right"/> left out.</summary>
    private void Layout(FontStack stack, ReadOnlySpan<char> text, Vector2 position, float size, int pixelSize, float k, bool passing, float right)
    {
        _placed.Clear();
        float pen = position.X;
        FontFace? face = null;
        int previous = -1;
        for (int i = 0; i < text.Length;)
        {
            var status = Rune.DecodeFromUtf16(text[i..], out var rune, out int used);
            i += used;
            int cp = status == System.Buffers.OperationStatus.Done ? rune.Value : 0xFFFD;
            var before = face;
            float advance = stack.Advance(cp, size, ref face);
            if (advance == 0)
            {
                continue;
            }

            if (previous >= 0 && face is not null && before == face)
            {
                pen += face.Kerning(previous, cp, size);
            }

            previous = face is null ? -1 : cp;
            if (face is null)
            {
                _placed.Add(new PlacedGlyph(null, cp, pen, new Rect(pen + (size * 0.08f), position.Y + (size * 0.2f), size * 0.44f, size * 0.62f), default));
            }
            else if (pen < right)
            {
                var glyph = _glyphs.Get(face, pixelSize, cp);
                if (glyph.HasInk)
                {
                    _placed.Add(new PlacedGlyph(face, cp, pen, GlyphRect(glyph, pen, position, k, passing), glyph.Region));
                }
            }

            pen += advance;
        }
    }

    /// <summary>
    /// Where a run's glyphs put their ink (the fill's, without outline or shadow), in design units, as
    /// a draw of it now would place them, clip aside; null for a run of no ink.
    /// </summary>
    public Rect? InkBox(in TextDraw text)
    {
        if (text.Chars.IsEmpty || text.Size <= 0)
        {
            return null;
        }

        bool passing = text.Scaling || text.Size * Fit.Scale < MinGlyphPixels;
        int pixelSize = passing ? PassingGlyphPixelSize(text.Size, Fit.Scale) : GlyphPixelSize(text.Size, Fit.Scale);
        Layout(Fonts.Get(text.Font), text.Chars.Span, text.Position, text.Size, pixelSize, pixelSize / text.Size, passing, float.PositiveInfinity);
        var ink = default(Rect);
        foreach (var g in _placed)
        {
            ink = ink.Union(g.Dest);
        }

        _placed.Clear();
        return ink.IsEmpty ? null : ink;
    }

    private Rect GlyphRect(in Glyph glyph, float pen, Vector2 line, float k, bool passing) =>
        GlyphPlacement.Place(Fit, line, pen, glyph.OffsetX, glyph.OffsetY, glyph.Region.Width, glyph.Region.Height, passing ? Fit.Scale / k : 1f);

    private void EmitGlyphs(Vector2 offset, RColor top, RColor bottom, Vector2 line, float size, int pixelSize, float k, bool passing, int outline)
    {
        bool gradient = !Same(top, bottom);
        foreach (var g in _placed)
        {
            var dest = g.Dest;
            var region = g.Region;
            if (g.Face is null)
            {
                // No font has the character: a box, so the reader sees something is there.
                dest = new Rect(dest.X + offset.X, dest.Y + offset.Y, dest.Width, dest.Height);
                if (Use(_atlas.White.Sheet.Colour.Id, QuadsMode, 4))
                {
                    RL.DrawRectangleLinesEx(ToRl(dest), Math.Max(1f, size / 16f) + (outline / k), top);
                }
                continue;
            }

            if (outline > 0)
            {
                var grown = _glyphs.Get(g.Face, pixelSize, g.Codepoint, outline);
                region = grown.Region;
                dest = GlyphRect(grown, g.Pen, line, k, passing);
            }

            dest = new Rect(dest.X + offset.X, dest.Y + offset.Y, dest.Width, dest.Height);
            _glyphCount++;
            if (!gradient)
            {
                Quad(region.Sheet.Colour, region.Source, dest, top);
                continue;
            }

            // The gradient runs over the whole line height, so every glyph takes its slice of it.
            var ct = Lerp(top, bottom, (dest.Y - offset.Y - line.Y) / size);
            var cb = Lerp(top, bottom, (dest.Bottom - offset.Y - line.Y) / size);
            var src = new Rect(region.Source.X, region.Source.Y, region.Source.Width, region.Source.Height);
            EmitQuad(region.Sheet.Colour, src, false, false, new Vector2(dest.X, dest.Y), new Vector2(dest.Right, dest.Y), new Vector2(dest.Right, dest.Bottom), new Vector2(dest.X, dest.Bottom), ct, cb);
        }
    }

    /// <summary>A glyph of the line being drawn: its face (null for a box), where its pen stood, and its quad.</summary>
    private readonly record struct PlacedGlyph(FontFace? Face, int Codepoint, float Pen, Rect Dest, TextureRegion Region);
}
