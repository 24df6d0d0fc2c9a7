using System.Numerics;
using Engine.Raylib;
using Engine.Raylib.Text;

namespace Desktop.Tests.Text;

/// <summary>Small text sits on whole pixels: one baseline a line, the font's own spacing, glyphs drawn pixel for pixel.</summary>
public sealed class GlyphPlacementTests
{
    private static readonly ScreenFit Unscaled = ScreenFit.Compute(new Vector2(1280, 720), new Vector2(1280, 720));
    private static readonly ScreenFit Larger = ScreenFit.Compute(new Vector2(1280, 720), new Vector2(1920, 1080));

    public static TheoryData<float, float> LineStarts => new()
    {
        { 100.5f, 200.5f }, // a centred label's half pixel
        { 101.5f, 201.5f }, // the other parity, which banker's rounding sent the other way
        { 100.25f, 200.75f },
        { 99.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(LineStarts))]
    public void Glyphs_of_a_line_keep_their_own_offsets_from_one_whole_pixel_baseline(float lineX, float lineTop)
    {
        foreach (var fit in new[] { Unscaled, Larger })
        {
            var line = new Vector2(lineX, lineTop);

            // Digits (top offset 3) and a full stop (offset 10) on one line: 7 pixels apart in the window, whatever the line's start.
            var digit = fit.ToWindow(new Vector2(0, GlyphPlacement.Place(fit, line, lineX, 1, 3, 7, 10, 1f).Y));
            var stop = fit.ToWindow(new Vector2(0, GlyphPlacement.Place(fit, line, lineX + 7.5f, 1, 10, 2, 2, 1f).Y));
            Assert.Equal(7f, stop.Y - digit.Y, 3);
            Assert.Equal(MathF.Round(digit.Y), digit.Y, 3);

            // Pens a whole number of pixels apart keep that distance: "l" then "t" stand where the font puts them.
            for (float pen = 0; fit == Unscaled && pen < 8; pen += 0.5f)
            {
                var a = fit.ToWindow(new Vector2(GlyphPlacement.Place(fit, line, lineX + pen, 0, 2, 2, 10, 1f).X, 0)).X;
                var b = fit.ToWindow(new Vector2(GlyphPlacement.Place(fit, line, lineX + pen + 3, 1, 2, 2, 10, 1f).X, 0)).X;
                Assert.Equal(4f, b - a, 3);
            }
        }
    }

    [Fact]
    public void A_text_shrunk_between_pixel_sizes_draws_its_glyphs_pixel_for_pixel_and_a_scaling_one_scaled()
    {
        var rest = GlyphPlacement.Place(Unscaled, new Vector2(10, 10), 10, 0, 0, 7, 10, 1f);
        Assert.Equal((7f, 10f), (rest.Width, rest.Height));

        var scaling = GlyphPlacement.Place(Larger, new Vector2(10, 10), 10, 0, 0, 20, 20, 0.75f);
        Assert.Equal((10f, 10f), (scaling.Width, scaling.Height)); // 20 glyph pixels at 0.75 are 15 window pixels, 10 design units
    }

    [Fact]
    public void A_pair_the_font_kerns_is_set_closer_and_measured_as_drawn()
    {
        var stack = new FontLibrary(null, new FontconfigFinder()).Default;
        var face = stack.Primary;
        float av = face.Kerning('A', 'V', 100f);
        Assert.True(av < 0, $"the bundled font kerns A and V by {av}");
        Assert.Equal(0f, face.Kerning('H', 'H', 100f));
        Assert.Equal(face.Advance('A', 100f) + face.Advance('V', 100f) + av, stack.Measure("AV", 100f), 3);
        Assert.Equal(av, stack.Kerning('A', 'V', 100f), 3);
    }
}
