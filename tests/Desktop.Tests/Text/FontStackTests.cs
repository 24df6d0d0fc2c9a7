/*
 * Checks how text is split over fonts, measured, and matched to a font by name. Each test builds
 * its own FontLibrary. Some use the machine's fonts through FontconfigFinder; others pass one of
 * the private finders at the end, which make the outcome independent of what is installed. Tests
 * that count or rule out log lines open a LogCapture before the library, so that messages from its
 * construction on are seen.
 */
using Engine.Diagnostics;
using Engine.Raylib.Text;

namespace Desktop.Tests.Text;

public sealed class FontStackTests
{
    [Fact]
    public void MixedScripts_SplitIntoRunsOfTheFontThatHasThem()
    {
        var fonts = new FontLibrary(null, new FontconfigFinder());
        // U+D55C is the first Hangul syllable of the text below and U+304B its first kana; a null
        // face means no font found has the character.
        var hangul = fonts.Default.FaceFor(0xD55C);
        var kana = fonts.Default.FaceFor(0x304B);
        if (hangul is null || kana is null)
        {
            // In CI this fails, so a missing font package cannot pass unnoticed; elsewhere it
            // holds and the test ends without checking the split.
            Assert.False(Window.Display.InCi, "CI installs fonts-nanum and fonts-droid-fallback; no Hangul or kana font was found.");
            return; // elsewhere the machine may have no CJK fonts; the missing-glyph test covers that case
        }

        var runs = new List<TextRun>();
        const string text = "HP 100 한국어, 日本語かな! OK";
        fonts.Default.SplitRuns(text, runs);
        var latin = fonts.Default.Primary;
        Assert.Equal(latin, runs[0].Face);
        Assert.Equal("HP 100 ", text.Substring(runs[0].Start, runs[0].Length));
        Assert.Equal(hangul, runs[1].Face);
        Assert.StartsWith("한국어,", text.Substring(runs[1].Start, runs[1].Length), StringComparison.Ordinal); // punctuation stays in the run

        // Each run's face has every character in it; Han and kana go to whichever installed font has them first.
        foreach (var run in runs)
        {
            foreach (var rune in text.Substring(run.Start, run.Length).EnumerateRunes())
            {
                Assert.True(run.Face!.HasGlyph(rune.Value), $"{run.Face} lacks U+{rune.Value:X4}");
            }
        }

        // Together with the substrings above, this catches characters dropped or counted twice
        // between runs.
        Assert.Equal(text.Length, runs.Sum(r => r.Length));
        Assert.Equal(latin, runs[^1].Face); // letters after Hangul and kana go back to the Latin font
        // The last run is exactly "OK", so the "! " before it stays with the preceding run, as the
        // comma does after the Hangul.
        Assert.Equal("OK", text.Substring(runs[^1].Start, runs[^1].Length));
        Assert.All(runs, r => Assert.NotNull(r.Face));

        // Every character is measured in the font it is drawn with: the whole is the sum of its runs.
        float whole = fonts.Default.Measure(text, 30);
        float parts = runs.Sum(r => fonts.Default.Measure(text.Substring(r.Start, r.Length), 30));
        Assert.Equal(whole, parts, 2);
    }

    [Fact]
    public void CharactersNoFontHas_AreBoxesOfAFixedWidth_AndLoggedOnceWithThePackage()
    {
        using var log = new LogCapture();
        var fonts = new FontLibrary(null, finder: new NoSystemFonts());
        var runs = new List<TextRun>();
        fonts.Default.SplitRuns("AB가나", runs);
        Assert.Equal(2, runs.Count);
        Assert.Null(runs[1].Face);
        // The advance is a fraction of the font size, so two missing characters at size 24 take 2
        // * 24 times it.
        Assert.Equal(2 * 24 * FontStack.MissingGlyphAdvance, fonts.Default.Measure("가나", 24), 3);
        // New syllables, then another font of the same library: neither may add a second warning,
        // which the Assert.Single below would catch.
        fonts.Default.Measure("다라마", 24);
        fonts.Get("Fonts/DejaVuSans-Bold").Measure("바", 24);

        var warning = Assert.Single(log.Lines, l => l.Message.StartsWith("No font has Hangul", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("fonts-nanum", warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void NamedFonts_UseTheBundledFace_AndAnUnknownNameFallsBackWithOneLogLine()
    {
        using var log = new LogCapture();
        var fonts = new FontLibrary(null, finder: new NoSystemFonts());
        var bold = fonts.Get("Fonts/DejaVuSans-Bold");
        Assert.Equal("DejaVuSans-Bold", bold.Primary.Name);
        // A wider result shows that the bold face itself is measured, not the default under
        // another name.
        Assert.True(bold.Measure("Wide", 40) > fonts.Default.Measure("Wide", 40));
        Assert.Same(fonts.Default, fonts.Get("Fonts/NoSuchFont"));
        // The repeat is deliberate: the second request must return the same stack without logging
        // again.
        Assert.Same(fonts.Default, fonts.Get("Fonts/NoSuchFont"));
        Assert.Single(log.Lines, l => l.Message.Contains("'Fonts/NoSuchFont' not found", StringComparison.Ordinal));
        Assert.Equal(0, fonts.Default.Measure("\u200B\n", 20)); // control and zero-width characters take no room
    }

    /// <summary>
    /// The region suffix picks the family, and the weight is reduced to bold or not: Medium counts
    /// as bold, Regular and Light do not. An unrecognised name gives an empty list, so its first
    /// family is null.
    /// </summary>
    [Theory]
    [InlineData("SourceHanSansCN-Bold", "Noto Sans CJK SC", true)]
    [InlineData("SourceHanSansTW-Regular", "Noto Sans CJK TC", false)]
    [InlineData("SourceHanSansJP-Medium", "Noto Sans CJK JP", true)]
    [InlineData("SourceHanSansKR-Light", "Noto Sans CJK KR", false)]
    [InlineData("SomethingElse", null, false)]
    public void The_games_font_names_map_to_installed_open_families(string name, string? first, bool bold)
    {
        var (families, isBold) = SystemFontNames.For(name);

        Assert.Equal(first, families.FirstOrDefault());
        Assert.Equal(bold, isBold);
    }

    [Fact]
    public void A_game_font_name_the_program_does_not_ship_is_drawn_with_the_installed_family_and_no_warning()
    {
        using var log = new LogCapture();
        string bundledBold = Path.Combine(FontLibrary.BundledFolder, "DejaVuSans-Bold.ttf");
        // The finder answers only to the family and weight that SourceHanSansCN-Bold maps to, and
        // gives the bundled bold file, so the test needs no CJK font installed.
        var finder = new OneFamily("Noto Sans CJK SC", bold: true, bundledBold);
        var fonts = new FontLibrary(null, finder);

        var stack = fonts.Get("Fonts/SourceHanSansCN-Bold");

        // Being a different stack from the default rules out the fallback for unknown names, and
        // the face name shows that the finder's file was loaded.
        Assert.NotSame(fonts.Default, stack);
        Assert.Equal("DejaVuSans-Bold", stack.Primary.Name);
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// Offers no candidate for any character, which leaves a library with its bundled faces and
    /// makes Hangul missing on every machine.
    /// </summary>
    private sealed class NoSystemFonts : ISystemFontFinder
    {
        public IReadOnlyList<string> Candidates(int codepoint, string? language) => Array.Empty<string>();
    }

    // A machine with one installed family, found only under its own name and weight.
    private sealed class OneFamily(string family, bool bold, string file) : ISystemFontFinder
    {
        /// <summary>
        /// Nothing is offered by character, so the file can be reached only by asking for the
        /// family by name.
        /// </summary>
        public IReadOnlyList<string> Candidates(int codepoint, string? language) => Array.Empty<string>();

        public string? FindFamily(string asked, bool askedBold) => asked == family && askedBold == bold ? file : null;
    }
}
