using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Text;

namespace Engine.Tests.UI;

public sealed class TextTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every case, so each one starts with its own bed
    /// and Dispose tears it down afterwards; nothing carries over between cases.
    /// </summary>
    private readonly UIBed _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>Spans as "text@RRGGBBAA^" (colour and subscript marks only when set), joined by "+".</summary>
    private static string Describe(IEnumerable<MarkupSpan> spans) =>
        string.Join("+", spans.Select(s => s.Text + (s.Color is { } c ? "@" + c.ToHex() : "") + (s.Subscript ? "^" : "")));

    /// <summary>
    /// Colours nest as a stack: in the a/b/c/d case the first [-] returns from blue to green and
    /// the second to no colour. A [-] with nothing open is swallowed, and the text on both sides
    /// stays one span ("xy"). [c] and [/c] vanish without effect, unknown or unfinished tags stay
    /// as text, and "[[" prints one bracket. A tag left open runs to the end of the text.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("[FF0000]red[-] white", "red@FF0000FF+ white")]
    [InlineData("[FF000080]half", "half@FF000080")]
    [InlineData("[00FF00]a[0000FF]b[-]c[-]d", "a@00FF00FF+b@0000FFFF+c@00FF00FF+d")]
    [InlineData("x[-][-]y", "xy")]
    [InlineData("1.234[FFD93CFF]k[-]", "1.234+k@FFD93CFF")]
    [InlineData("H[sub]2[/sub]O", "H+2^+O")]
    [InlineData("[sub]IMMORTAL", "IMMORTAL^")]
    [InlineData("[c][00ff00](+30m)[-][/c] 60", "(+30m)@00FF00FF+ 60")]
    [InlineData("[b]bold[/b] [GGGGGG]x [FF00]y [FF0000", "[b]bold[/b] [GGGGGG]x [FF00]y [FF0000")]
    [InlineData("[[FF0000]Bob", "[FF0000]Bob")]
    [InlineData("", "")]
    public void Markup_reads_colours_nesting_subscript_and_shows_the_unknown_as_text(string text, string expected)
    {
        Assert.Equal(expected, Describe(Markup.Parse(text)));
    }

    /// <summary>
    /// The names hold a complete colour tag, brackets that are already doubled, and a lone bracket
    /// at the end, where it could join up with the [-] that follows it.
    /// </summary>
    [Theory]
    [InlineData("[FF0000]Bob[-]")]
    [InlineData("[[sub]]")]
    [InlineData("a[b]c[")]
    public void Escaped_outside_text_shows_literally(string name)
    {
        // The escaped name sits between real tags, so the check covers both sides: the name must
        // come out character for character, and the tags around it must still work.
        var shown = Markup.Parse("[00FF00]" + Markup.Escape(name) + "[-]!");

        Assert.Equal(name + "!", string.Concat(shown.Select(s => s.Text)));
        // Green on the first span shows that the outer tag was read as markup although the name
        // may begin with a bracket itself.
        Assert.Equal(Color.Green, shown[0].Color);
    }

    /// <summary>
    /// Returns the label without running a frame. Several tests read Printed values straight
    /// afterwards, so those reads have to bring the layout up to date themselves.
    /// </summary>
    private Label LabelOf(string text, float width, float height, LabelOverflow overflow, float size = 20)
    {
        var label = _ui.Add<Label>("label", width: width, height: height);
        label.FontSize = size;
        label.Overflow = overflow;
        label.Text = text;
        return label;
    }

    [Fact]
    public void Shrink_lowers_the_font_one_size_at_a_time_until_the_text_fits()
    {
        // Glyphs are half the size wide: at 16, 12 per line and 2 lines are 32 high; at 15, 13 per line fit in 30.
        var label = LabelOf("ABCDEFGHIJKLMNOPQRST", 100, 30, LabelOverflow.ShrinkContent);

        Assert.Equal(15f, label.PrintedFontSize);
        Assert.Equal(["ABCDEFGHIJKLM", "NOPQRST"], label.PrintedText);
        // The search for a fitting size begins again at FontSize for each text: five characters
        // need only 50 of the 100 units, so the size returns from 15 to 20.
        label.Text = "short";
        Assert.Equal(20f, label.PrintedFontSize);
    }

    [Fact]
    public void Clamp_keeps_only_the_lines_that_fit_and_resize_height_grows_to_all_of_them()
    {
        // Six glyphs fit in 60 units, so "one two" with its seven already breaks and every word
        // gets a line. Two lines of 20 fit in 45 and a third would need 60.
        var clamped = LabelOf("one two three four", 60, 45, LabelOverflow.ClampContent);
        var resized = LabelOf("one two three four", 60, 45, LabelOverflow.ResizeHeight);
        resized.LineSpacing = 5;
        _ui.Host.Step();

        Assert.Equal(["one", "two"], clamped.PrintedText);
        Assert.Equal(["one", "two", "three", "four"], resized.PrintedText);
        // Line spacing counts only between lines, so four lines have three gaps: 80 + 15 = 95.
        Assert.Equal((4 * 20) + (3 * 5), resized.Height);
        Assert.Equal(45, clamped.Height);
    }

    [Fact]
    public void Lines_break_at_new_lines_inside_long_words_and_anywhere_in_wide_scripts()
    {
        // Latin glyphs are 10 units wide here and the Korean ones 20. At 80 units the long word
        // splits after eight letters, and the four Korean characters fill a line exactly. The
        // empty line between the two new lines is kept.
        var label = LabelOf("ab\n\nLONGWORDLONGWORD 가나다라", 80, 200, LabelOverflow.ClampContent);

        Assert.Equal(["ab", "", "LONGWORD", "LONGWORD", "가나다라"], label.PrintedText);
        // At 60 units "WORD" and its space leave only 10, too little for a Korean character, so
        // those start a new line and break after three.
        label.Width = 60;
        Assert.Equal(["ab", "", "LONGWO", "RDLONG", "WORD", "가나다", "라"], label.PrintedText);
    }

    [Fact]
    public void Width_is_measured_without_markup_and_colours_carry_over_wrapped_lines()
    {
        var label = LabelOf("[FF0000]red red red[-] plain", 80, 100, LabelOverflow.ClampContent);

        // Only the six visible characters count, 6 x 10.
        Assert.Equal(60f, label.MeasureWidth("[FF0000]abcd[-]ef"));
        Assert.Equal(["red red", "red", "plain"], label.PrintedText);
        // The second line lies inside the colour tag opened on the first. The third comes after
        // [-], and its null means that no markup colour is set.
        Assert.Equal(Color.Red, label.PrintedLines[1].Runs[0].Color);
        Assert.Null(label.PrintedLines[2].Runs[0].Color);
        // With markup off, the tags are ordinary characters: 8 + 1 + 3 = 12 glyphs of 10 units.
        label.SupportMarkup = false;
        Assert.Equal(120f, label.MeasureWidth("[FF0000]a[-]"));
    }

    /// <summary>A label measured before it stands under a root (a template built apart) has no fonts to look in: nothing is missing yet, and under a root that has its font it is found.</summary>
    [Fact]
    public void A_label_outside_any_root_does_not_call_its_font_missing()
    {
        using var log = new LogCapture();
        _ui.Root.Fonts = new StandInFonts().Register("Fonts/Title", new FixedFontMetrics { GlyphWidthFactor = 1f });
        var apart = new Engine.Scene.SceneObject(_ui.Host.World, "apart").AddComponent<Label>();
        apart.SetDimensions(400, 40);
        apart.FontSize = 20;
        apart.Font = "Fonts/Title";
        apart.Text = "abcd";
        // Reading the size forces a layout while the label has no root above it, which is the
        // moment a false warning could be logged.
        _ = apart.PrintedSize;
        Assert.Equal(0, log.Count(LogLevel.Warning, "Fonts/Title"));

        // Joining the root must make the label look its font up again; a result kept from the
        // earlier layout would leave the wrong font in the draw.
        apart.Transform.SetParent(_ui.Root.Transform, worldPositionStays: false);
        _ui.Host.Step();
        Assert.Contains(_ui.Draw(), c => c.Kind == DrawKind.Text && c.Text!.Value.Font == "Fonts/Title");
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_root_with_no_fonts_wired_in_calls_no_font_missing()
    {
        // A run without a window (the command-line fight) lays labels out on the stand-in metrics alone.
        using var log = new LogCapture();
        // Nothing is registered here, unlike in the next test, where one registered font is enough
        // for an unknown name to raise a warning.
        _ui.Root.Fonts = new StandInFonts();
        var label = LabelOf("abcd", 400, 40, LabelOverflow.ClampContent);
        label.Font = "Fonts/Title";
        _ui.Host.Step();
        _ = _ui.Draw();
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_missing_font_falls_back_to_the_default_font_and_warns_once()
    {
        using var log = new LogCapture();
        _ui.Root.Fonts = new StandInFonts().Register("Fonts/Title", new FixedFontMetrics { GlyphWidthFactor = 1f });
        var a = LabelOf("abcd", 400, 40, LabelOverflow.ClampContent);
        var b = LabelOf("abcd", 400, 40, LabelOverflow.ClampContent);
        var title = LabelOf("abcd", 400, 40, LabelOverflow.ClampContent);
        // Two labels ask for the same missing font, so a count of one shows that the warning is
        // given per font name and not per label.
        a.Font = "Fonts/Missing";
        b.Font = "Fonts/Missing";
        title.Font = "Fonts/Title";
        _ui.Host.Step();

        Assert.Equal(1, log.Count(LogLevel.Warning, "Fonts/Missing"));
        // The widths tell the fonts apart: four glyphs at half of 20 make 40 on the default font,
        // and four at the full 20 make 80 on the registered one.
        Assert.Equal(40f, a.PrintedSize.X);
        Assert.Equal(80f, title.PrintedSize.X);
        // A text command that falls back carries a null font, written here as "default".
        var fonts = _ui.Draw().Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!.Value.Font ?? "default").ToArray();
        Assert.Equal(["default", "default", "Fonts/Title"], fonts);
    }

    [Fact]
    public void Outside_sizes_are_clamped_not_thrown()
    {
        // NaN and negative sizes, an infinite spacing and a null text all go in through the public
        // setters. The width ends at 0, the font size at its floor of 1 and the text as an empty
        // string.
        var label = LabelOf("text", float.NaN, -3, LabelOverflow.ResizeHeight);
        label.FontSize = float.NaN;
        label.LineSpacing = float.PositiveInfinity;
        label.Text = null!;
        label.ProcessText();

        Assert.Equal(0f, label.Width);
        Assert.Equal(1f, label.FontSize);
        Assert.Equal("", label.Text);
        Assert.DoesNotContain(_ui.Draw(), c => c.Kind == DrawKind.Text);
    }

    [Fact]
    public void Drawn_runs_follow_alignment_colour_effects_subscript_and_gradient()
    {
        // The text splits into three runs, one per style: plain, green and subscript.
        var label = LabelOf("ab[00FF00]cd[-][sub]e", 200, 40, LabelOverflow.ClampContent);
        label.Alignment = HorizontalAlignment.Right;
        label.Color = new Color(1, 1, 1, 0.5f);
        label.Effect = LabelEffect.Outline;
        label.EffectDistance = new Vector2(2, 2);
        label.Gradient = true;
        label.GradientBottom = Color.Blue;

        var texts = _ui.Draw().Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!.Value).ToArray();

        Assert.Equal(["ab", "cd", "e"], texts.Select(t => t.Text));
        // Right-aligned in a 200-wide label centred at the screen centre (640, 360): the line is 10 + 10 + 10 + 10 + 7.5 wide.
        Assert.Equal(740f - 47.5f, texts[0].Position.X, 3);
        // The one line is 20 high and centred vertically, so its top lies 10 above the middle of
        // the screen.
        Assert.Equal(360f - 10f, texts[0].Position.Y, 3);
        // A markup colour replaces the label's colour but keeps its alpha of 0.5. Such a run also
        // drops the gradient, while the plain run takes it with the same alpha.
        Assert.Equal(new Color(0, 1, 0, 0.5f), texts[1].Color);
        Assert.Null(texts[1].GradientBottom);
        Assert.Equal(new Color(0, 0, 1, 0.5f), texts[0].GradientBottom);
        // Subscript is three quarters of the font size, 15 of 20, which gives the 7.5 wide glyph
        // in the sum above. A larger Y is lower on the screen.
        Assert.Equal(15f, texts[2].Size);
        Assert.True(texts[2].Position.Y > texts[0].Position.Y);
        Assert.All(texts, t => Assert.Equal(2f, t.OutlineWidth));
    }

    [Fact]
    public void A_label_lays_each_new_text_out_in_its_kept_lines_with_nothing_left_of_the_earlier_one()
    {
        var label = LabelOf("[FF0000]one two[-] three\nfour five six", 60, 200, LabelOverflow.ClampContent);
        var first = label.PrintedLines[0];
        Assert.Equal(["one", "two", "three", "four", "five", "six"], label.PrintedText);

        label.Text = "ab[00FF00]c";
        // Line objects are reused from one layout to the next, so a reference kept to a printed
        // line shows the new text after a change.
        Assert.Same(first, label.PrintedLines[0]);
        Assert.Equal(["abc"], label.PrintedText);
        // Two runs and no more: the red run of the earlier text must not survive in the reused
        // line.
        Assert.Equal([null, Color.Green], label.PrintedLines[0].Runs.Select(r => r.Color));
        Assert.Equal(30f, label.PrintedSize.X);
        Assert.Equal(20f, label.PrintedSize.Y);

        // Clamped to two lines, then a text that fits: all its lines come back.
        label.Height = 45;
        label.Text = "one two three";
        Assert.Equal(["one", "two"], label.PrintedText);
        label.Height = 200;
        Assert.Equal(["one", "two", "three"], label.PrintedText);
        label.Text = "";
        // Passes with no lines at all as well as with kept lines that have been emptied; what
        // counts is that no run remains.
        Assert.All(label.PrintedLines, l => Assert.Empty(l.Runs));
        Assert.DoesNotContain(_ui.Draw(), c => c.Kind == DrawKind.Text);
    }

    [Fact]
    public void Characters_given_from_a_builder_show_like_a_text_and_read_back_as_one()
    {
        var label = LabelOf("start", 200, 40, LabelOverflow.ClampContent);
        var builder = new System.Text.StringBuilder("x12");
        label.SetText(builder);
        // Changing the builder after the call proves that SetText took its own copy of the
        // characters.
        builder.Clear().Append("changed later");

        Assert.Equal(["x12"], label.PrintedText);
        Assert.Equal("x12", label.Text);
        label.SetText("[FF0000]red[-] plain".AsSpan());
        Assert.Equal(["red plain"], label.PrintedText);
        Assert.Equal(Color.Red, label.PrintedLines[0].Runs[0].Color);
        label.Text = "[FF0000]red[-] plain"; // the same text by the other way: nothing to lay out again
        // Switching markup off lays the same text out again, now with its tags visible.
        label.SupportMarkup = false;
        Assert.Equal(["[FF0000]red[-] plain"], label.PrintedText);

        var drawn = _ui.Draw().Where(c => c.Kind == DrawKind.Text).ToList();
        Assert.Equal(["[FF0000]red[-] plain"], drawn.Select(c => c.Text!.Value.Text));

        // The next layout reuses the characters the first draw lent; what was drawn stays as it was drawn.
        label.SetText("other".AsSpan());
        label.ProcessText();
        Assert.Equal(["[FF0000]red[-] plain"], drawn.Select(c => c.Text!.Value.Text));
    }

    [Fact]
    public void A_label_scaling_with_its_popup_draws_as_passing_until_its_scale_holds_and_asks_for_the_frame_that_shows_it_at_rest()
    {
        // The popup starts at a twentieth of its height and the label hangs under it, while the
        // second label stays under the root as the one at rest.
        var popup = new Engine.Scene.SceneObject("popup", _ui.Root.Transform);
        popup.Transform.LocalScale = new Vector3(1f, 0.05f, 1f);
        var label = LabelOf("Equipment", 200, 40, LabelOverflow.ShrinkContent);
        label.Transform.SetParent(popup.Transform, worldPositionStays: false);
        var still = LabelOf("Gold", 200, 40, LabelOverflow.ShrinkContent);
        var world = _ui.Host.World;
        bool Scaling(Label of)
        {
            // Every call is a complete draw pass. Single needs each label to have its own text and
            // to be drawn as one run.
            var drawn = _ui.Draw().Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!.Value).ToList();
            return drawn.Single(t => t.Text == of.Text).Scaling;
        }

        // Made while its popup scales in: passing from its first draw; the label at rest is not.
        Assert.True(Scaling(label));
        Assert.False(Scaling(still));
        foreach (float height in new[] { 0.4f, 0.8f, 1f })
        {
            popup.Transform.LocalScale = new Vector3(1f, height, 1f);
            _ui.Step();
            // Still true at the full height of 1, because the scale changed in that frame; only a
            // frame with no change clears the mark.
            Assert.True(Scaling(label));
            Assert.True(Scaling(label)); // the frame's draw step run again answers as its first pass
        }

        Assert.False(world.IsAtRest); // the frame it came to rest in asks for one more
        _ui.Step();
        Assert.False(Scaling(label));
        Assert.True(world.IsAtRest);
    }

    [Fact]
    public void A_pair_its_font_kerns_is_measured_closer_on_one_line_only()
    {
        var font = new KernedMetrics();
        var kerned = TextLayout.Build([new MarkupSpan("AVA", null, false)], font, 10f, 0f, 1000f);
        // Three glyphs of 10 units, less 2 for each of the pairs AV and VA, give 26.
        Assert.Equal(30f - 2f - 2f, kerned.Width, 3);
        var broken = TextLayout.Build([new MarkupSpan("A\nV", null, false)], font, 10f, 0f, 1000f);
        Assert.Equal(10f, broken.Width, 3); // no kerning reaches across a line break

        // A run measured on its own (the screen check's and the draw record's boxes) as the layout set it.
        Assert.Equal(kerned.Width, font.RunWidth("AVA", 10f), 3);
    }

    /// <summary>Every character 1 em wide; "A" and "V" kern by a fifth of an em either way round.</summary>
    private sealed class KernedMetrics : IFontMetrics
    {
        public float Advance(char c, float size) => size;

        /// <summary>
        /// Negative values pull a pair together: at size 10 it is -2 for AV and VA, and 0 for
        /// others such as AA.
        /// </summary>
        public float Kerning(char left, char right, float size) => (left, right) is ('A', 'V') or ('V', 'A') ? -size / 5f : 0f;

        public float LineHeight(float size) => size;
    }
}
