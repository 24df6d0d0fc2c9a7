using System.Text;
using Desktop.Tests.Window;
using Engine.Raylib.Text;
using Game.Data;
using Game.Startup;
using Game.Tools;

namespace Desktop.Tests.Text;

/// <summary>
/// Every character of the texts of a language the chooser offers has a glyph in the fonts the window
/// draws that language with (the labels' font with the installed fallbacks, and the intro captions'
/// font of the language): none is drawn as a box.
/// </summary>
public sealed class LanguageGlyphTests
{
    public static TheoryData<string, E_LangType> Languages => new()
    {
        { "chs", E_LangType.CHIS },
        { "cht", E_LangType.CHIT },
        { "jpn", E_LangType.JPN },
    };

    [InstalledCjkFontsTheory]
    [MemberData(nameof(Languages))]
    public void Every_character_of_the_language_has_a_glyph_in_the_fonts_it_is_drawn_with(string language, E_LangType type)
    {
        var fonts = new FontLibrary(null, new FontconfigFinder());
        var stacks = new List<(string Name, FontStack Stack)> { (FontLibrary.DefaultFontName, fonts.Default) };
        if (IntroCinema.CaptionFont(type) is { } caption && fonts.Find(caption) is { } captionStack)
        {
            stacks.Add((caption, captionStack)); // a caption font that is not installed draws with the default, checked above
        }

        var boxes = new List<string>();
        foreach (var row in TestKit.TestWorld.Sample.dicLanguageDB.Values)
        {
            foreach (var rune in (TextCoverage.Cell(row, language) ?? string.Empty).EnumerateRunes().Where(r => !Rune.IsControl(r)).Distinct())
            {
                boxes.AddRange(stacks.Where(s => s.Stack.FaceFor(rune.Value) is null).Select(s => $"{row.key}: '{rune}' (U+{rune.Value:X4}) in {s.Name}"));
            }
        }

        Assert.True(boxes.Count == 0, $"Drawn as boxes in {language}:\n" + string.Join('\n', boxes.Take(40)) + $"\n({boxes.Count} in all)");
    }
}

/// <summary>
/// A test that reads the installed CJK fonts: skipped outside CI on a machine that has no font for
/// Han and kana; in CI, where test.sh installs them, it runs and fails naming what is drawn as a box.
/// </summary>
public sealed class InstalledCjkFontsTheoryAttribute : TheoryAttribute
{
    public InstalledCjkFontsTheoryAttribute()
    {
        if (!Display.InCi && !HasCjkFonts())
        {
            Skip = "No installed font has Han or kana: install Debian's fonts-noto-cjk (scripts/ensure-desktop-packages.sh does, as root).";
        }
    }

    private static bool HasCjkFonts()
    {
        var fonts = new FontLibrary(null, new FontconfigFinder());
        return fonts.Default.FaceFor('語') is not null && fonts.Default.FaceFor('か') is not null;
    }
}
