using System.Numerics;
using Engine.Rendering;
using Desktop.Tests.Window;

namespace Desktop.Tests.Screens;

// The rules that know who drew what: a widget over a label's ink, two labels' ink over one another, and
// a text unreadable on the frame's own pixels. Each frame is a small draw record as a window writes it.
public sealed partial class ScreenLookTests
{
    private const string Pop = "UI Root/PopItemInfo";
    private const string SetLine = Pop + "/Frame/obj_set/set_1/lb_desc";

    /// <summary>
    /// An item cell drawn after a set line, over the end of its ink, covers it: unless the line is the
    /// cell's own (its caption), the cell stands in a panel the line is not in (a popup opened over
    /// it), it lies clear of the glyphs, or it is not drawn opaque.
    /// </summary>
    [Theory]
    [InlineData(Pop + "/Frame/obj_jewel/Cell", "", 1100f, 1f, true)]
    [InlineData(Pop + "/Frame/obj_set/set_1", "", 1100f, 1f, false)]
    [InlineData(Pop + "/PopOver/Frame/Cell", Pop + "/PopOver", 1100f, 1f, false)]
    [InlineData(Pop + "/Frame/obj_jewel/Cell", "", 1160f, 1f, false)]
    [InlineData(Pop + "/Frame/obj_jewel/Cell", "", 1100f, 0f, false)]
    public void A_widget_drawn_after_a_label_over_its_ink_covers_it_unless_the_label_is_its_own(string cover, string coverPanels, float coverX, float alpha, bool fault)
    {
        var frame = new RecordingRenderer();
        var owners = new Dictionary<int, (string, string)>();
        frame.BeginFrame(1280, 720, Color.Black);
        owners[frame.Commands.Count] = (Pop + "/Frame", string.Empty);
        frame.FillRect(new Rect(980, 380, 200, 80), new Color(0.1f, 0.1f, 0.14f));
        owners[frame.Commands.Count] = (SetLine, string.Empty);
        frame.DrawText(new TextDraw { Text = "Critical rate +1%", Size = 18, Position = new Vector2(1000, 400), Color = Color.White });
        owners[frame.Commands.Count] = (cover, coverPanels);
        frame.DrawSprite(new SpriteDraw { Texture = "ui", Sprite = "slot_account", Destination = new Rect(coverX, 394, 44, 42), Tint = Color.White.WithAlpha(alpha) });
        frame.EndFrame();

        var faults = Look(frame, owners, new Dictionary<int, Rect> { [2] = new Rect(1001, 402, 138, 14) });

        Assert.Equal(fault, faults.Any(f => f.Kind == ScreenLook.Overdrawn && f.Where == SetLine && f.What.Contains(cover, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Two versus cards drawn one over the other: the second card's plate hides most of the first's
    /// name, and the two names' ink meets. Drawn apart, or the second wholly over the first, neither is found.
    /// </summary>
    [Theory]
    [InlineData(440f, true)]
    [InlineData(840f, false)]
    [InlineData(400f, false)] // laid wholly over: the first name is not seen, so nothing is printed over it
    public void Two_cards_drawn_over_one_another_show_their_names_printed_over_each_other(float secondX, bool fault)
    {
        const string Vs = "UI Root/PopPvpVs/obj_vs";
        var frame = new RecordingRenderer();
        var owners = new Dictionary<int, (string, string)>();
        var inks = new Dictionary<int, Rect>();
        frame.BeginFrame(1280, 720, Color.Black);
        void Card(string name, float x, string text)
        {
            owners[frame.Commands.Count] = ($"{Vs}/{name}", string.Empty);
            frame.FillRect(new Rect(x, 300, 420, 120), new Color(0.12f, 0.14f, 0.2f));
            owners[frame.Commands.Count] = ($"{Vs}/{name}/lb_name", string.Empty);
            inks[frame.Commands.Count] = new Rect(x + 31, 343, text.Length * 13, 20);
            frame.DrawText(new TextDraw { Text = text, Size = 24, Position = new Vector2(x + 30, 338), Color = Color.White });
        }

        Card("card_mine", 400, "Gladiator 15");
        Card("card_rival", secondX, "Runner 12");
        frame.EndFrame();

        var faults = Look(frame, owners, inks);

        Assert.Equal(fault, faults.Any(f => f.Kind == ScreenLook.Overprint && f.What.Contains("\"Gladiator 15\"", StringComparison.Ordinal) && f.What.Contains("\"Runner 12\"", StringComparison.Ordinal)));
        Assert.Equal(fault, faults.Any(f => f.Kind == ScreenLook.Overdrawn && f.Where == $"{Vs}/card_mine/lb_name"));
        Assert.Equal(fault, faults.Count > 0);
    }

    /// <summary>
    /// A white name whose record puts it on a dark plate, while the frame shows pale sky about its
    /// glyphs (the plate scaled away, the sky drawn by the world): the frame's pixels tell. An outline
    /// dark enough reads on the sky; on dark pixels the white reads as it is.
    /// </summary>
    [Theory]
    [InlineData(200, 220, 255, false, true)]
    [InlineData(200, 220, 255, true, false)]
    [InlineData(20, 24, 40, false, false)]
    public void A_text_is_read_against_the_frames_own_pixels_about_its_glyphs(byte r, byte g, byte b, bool outlined, bool fault)
    {
        var frame = new RecordingRenderer();
        var owners = new Dictionary<int, (string, string)>();
        frame.BeginFrame(1280, 720, Color.Black);
        owners[frame.Commands.Count] = ("UI Root/Battle/CalcBossHpGage/bg", string.Empty);
        frame.FillRect(new Rect(400, 40, 480, 60), new Color(0.08f, 0.08f, 0.12f));
        owners[frame.Commands.Count] = ("UI Root/Battle/CalcBossHpGage/lb_name", string.Empty);
        var name = new TextDraw { Text = "The Pale Warden", Size = 22, Position = new Vector2(560, 55), Color = Color.White };
        frame.DrawText(outlined ? name with { Outline = new Color(0.05f, 0.05f, 0.1f), OutlineWidth = 2 } : name);
        frame.EndFrame();

        var ink = new Rect(561, 59, 160, 17);
        var rgba = new byte[1280 * 720 * 4];
        for (int y = 0; y < 720; y++)
        {
            for (int x = 0; x < 1280; x++)
            {
                bool glyph = ink.Contains(new Vector2(x + 0.5f, y + 0.5f)) && (x + y) % 3 == 0;
                int i = ((y * 1280) + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = glyph ? ((byte)255, (byte)255, (byte)255, (byte)255) : (r, g, b, (byte)255);
            }
        }

        var faults = Look(frame, owners, new Dictionary<int, Rect> { [2] = ink }, Capture.FromRgba(1280, 720, rgba));

        Assert.DoesNotContain(faults, f => f.Kind == ScreenLook.Contrast); // the record alone says it reads
        Assert.Equal(fault, faults.Any(f => f.Kind == ScreenLook.Unreadable && f.Where == "UI Root/Battle/CalcBossHpGage/lb_name"));
    }

    // The check over a small record: runs told by their owners' paths, their line boxes their ink grown a little.
    private static List<ScreenLook.Fault> Look(RecordingRenderer frame, Dictionary<int, (string Path, string Layer)> owners, Dictionary<int, Rect> inks, Capture? pixels = null)
    {
        (string Path, string Layer)? owner(int i) => owners.Where(o => o.Key <= i).OrderBy(static o => o.Key).Select(static o => ((string, string)?)o.Value).LastOrDefault();
        Rect line(int i) => inks.TryGetValue(i, out var r) ? new Rect(r.X - 1, r.Y - 4, r.Width + 2, r.Height + 8) : default;
        return ScreenLook.Read(
            frame,
            (i, _) => line(i),
            1f,
            (run, box) => (owner(frame.Commands.FindIndex(c => c.Text is { } t && t.Text == run.Text)) is { } o ? o.Path : ScreenLook.Quote(run.Text), box),
            null,
            new ScreenLook.Sight(owner, i => inks.TryGetValue(i, out var r) ? r : null, pixels));
    }
}
