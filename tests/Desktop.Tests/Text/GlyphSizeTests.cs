using System.Numerics;
using Engine.Diagnostics;
using Engine.Raylib;
using Engine.Raylib.Rendering;
using Engine.Raylib.Text;

namespace Desktop.Tests.Text;

/// <summary>Glyphs are loaded at sizes they fit: no Raylib warning that a character is bigger than its font size, however small a text is drawn.</summary>
public sealed unsafe class GlyphSizeTests
{
    [Theory]
    [InlineData(24f, 1f, 24)]
    [InlineData(24f, 1.5f, 36)]
    [InlineData(24f, 0.05f, RaylibRenderer.MinGlyphPixels)] // a popup scaling in from almost nothing
    [InlineData(0.5f, 1f, RaylibRenderer.MinGlyphPixels)]
    public void Glyphs_load_at_the_drawn_size_but_never_below_the_smallest_that_fits(float size, float scale, int expected) =>
        Assert.Equal(expected, RaylibRenderer.GlyphPixelSize(size, scale));

    [Fact]
    public void A_label_turned_with_its_parent_and_back_keeps_its_outline_at_every_angle()
    {
        // A wheel's prize cell turned by its angle, its amount turned back to read upright; the label
        // takes its outline width from the composed scale, as the widget draw does.
        for (int degrees = 0; degrees < 360; degrees++)
        {
            float a = degrees * MathF.PI / 180f;
            var toScreen = Matrix3x2.CreateRotation(a) * Matrix3x2.CreateTranslation(40f, 0f) * Matrix3x2.CreateRotation(-a) * Matrix3x2.CreateTranslation(480f, 400f);
            float scaleX = new Vector2(toScreen.M11, toScreen.M12).Length();
            Assert.Equal(2, RaylibRenderer.OutlineRadius(1.5f * scaleX, 1f));
        }

        Assert.Equal(1, RaylibRenderer.OutlineRadius(1.2f, 1f));
        Assert.Equal(1, RaylibRenderer.OutlineRadius(0.1f, 1f)); // an outline is never thinner than a pixel
        Assert.Equal(3, RaylibRenderer.OutlineRadius(1.5f, 2f));
    }

    [Fact]
    public void Every_size_a_text_can_be_drawn_at_loads_its_glyphs_without_a_warning()
    {
        using var log = new LogCapture();
        RaylibTraceLog.Install();
        var fonts = new FontLibrary(null, new FontconfigFinder());
        const string sample = "Muteue설정 계정 기타 日本語简体字";
        var sizes = Enumerable.Range(1, 40).Select(tenth => RaylibRenderer.GlyphPixelSize(24f * tenth / 40f, 1f)).Distinct().ToList();
        foreach (var rune in sample.EnumerateRunes())
        {
            if (fonts.Default.FaceFor(rune.Value) is not { } face)
            {
                continue; // a machine without that script's font draws a box
            }

            foreach (int pixels in sizes)
            {
                fixed (byte* data = face.File.Data)
                {
                    int cp = rune.Value;
                    var info = Raylib_cs.Raylib.LoadFontData(data, face.File.Data.Length, pixels, &cp, 1, Raylib_cs.FontType.Default);
                    if (info != null)
                    {
                        Raylib_cs.Raylib.UnloadFontData(info, 1);
                    }
                }
            }
        }

        var warnings = log.Lines.Where(l => l.Level == LogLevel.Warning && l.Message.Contains("FONT", StringComparison.Ordinal)).Select(l => l.Message).Distinct().ToList();
        Assert.True(warnings.Count == 0, string.Join("\n", warnings));
    }
}
