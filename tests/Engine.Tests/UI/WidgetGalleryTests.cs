/*
 * Builds the widget gallery under a test root and checks it as a whole: the order and clipping of
 * its draw commands, the state of its widgets, repeatable output and its response to input. Every
 * test starts with BuildAndDraw, which also hands out the gallery so that expected values can be
 * taken from its widgets. Fixed rectangles are in pixels of a 1280 x 720 screen whose centre (640,
 * 360) is the UI origin, with Y turned over.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Art;
using Engine.UI.Gallery;

namespace Engine.Tests.UI;

public sealed class WidgetGalleryTests : IDisposable
{
    private readonly UIBed _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// A frame runs between building and drawing, so the commands show the gallery after its first
    /// update.
    /// </summary>
    private List<DrawCommand> BuildAndDraw(out WidgetGallery gallery)
    {
        gallery = WidgetGallery.Build(_ui.Root);
        _ui.Host.Step();
        return _ui.Draw();
    }

    [Fact]
    public void The_gallery_draws_every_kind_of_command_between_begin_and_end()
    {
        var commands = BuildAndDraw(out _);

        Assert.Equal(DrawKind.Begin, commands[0].Kind);
        Assert.Equal(DrawKind.End, commands[^1].Kind);
        var kinds = commands.Select(c => c.Kind).ToHashSet();
        Assert.Superset(
            new HashSet<DrawKind> { DrawKind.FillRect, DrawKind.StrokeRect, DrawKind.Text, DrawKind.FillGradient, DrawKind.TriangleFan, DrawKind.Line, DrawKind.PushClip, DrawKind.PopClip },
            kinds);
        Assert.DoesNotContain(DrawKind.Sprite, kinds); // no art on this machine: every picture is a stand-in
        // Each clip pushed must be popped again, or it would go on cutting whatever is drawn
        // later.
        Assert.Equal(commands.Count(c => c.Kind == DrawKind.PushClip), commands.Count(c => c.Kind == DrawKind.PopClip));
    }

    [Fact]
    public void The_backdrop_comes_first_the_list_is_clipped_and_the_faded_panel_comes_last()
    {
        var commands = BuildAndDraw(out var g);
        var kinds = commands.Select(c => c.Kind).ToList();

        // The backdrop: stretched over the whole screen, at depth -10 of the root panel.
        Assert.Equal(new Rect(0, 0, 1280, 720), commands[1].Rect);
        Assert.Equal(StandInArt.BodyColor("gallery_bg", g.Background.Color), commands[1].Color);

        // The list's panel (depth 1) pushes its soft clip: 264 x 270 round (480, 90) in UI units.
        int push = kinds.IndexOf(DrawKind.PushClip);
        // These are the first push and the first pop, so the span between them is the list's
        // content as long as no other clip opens inside it.
        int pop = kinds.IndexOf(DrawKind.PopClip);
        var clip = new Rect(640 + 480 - 132, 360 - 90 - 135, 264, 270);
        Assert.Equal(clip, commands[push].Rect);
        // Soft edges of 8 at the top and bottom only, as the list scrolls vertically.
        Assert.Equal(new Vector2(0, 8), commands[push].Softness);
        var inside = commands.Skip(push + 1).Take(pop - push - 1).ToArray();
        Assert.All(inside, c => Assert.Equal(clip, c.Clip));
        // Eleven items (one is hidden) in rows of three; the fourth row reaches below the clip.
        var cells = inside.Where(c => c.Kind == DrawKind.FillRect).ToArray();
        Assert.Equal(11, cells.Length);
        // The clip runs from 135 to 405. Rows start at 135 and follow every 88, so the fourth
        // spans 399 to 479 and is drawn although it is partly cut off.
        Assert.True(cells[^1].Rect.Bottom > clip.Bottom);
        Assert.Equal(new Rect(1120 - 88 - 40, 270 - 95 - 40, 80, 80), cells[0].Rect);

        // The faded panel (depth 2) draws after the list, at half alpha.
        int card = commands.FindIndex(c => c.Kind == DrawKind.FillRect && c.Color.A == 0.5f);
        // FindIndex gives -1 when no half-alpha fill exists, which fails here too.
        Assert.True(card > pop);
        Assert.Equal(0.5f, commands.Last(c => c.Kind == DrawKind.Text).Color.A);
        Assert.Equal("Half alpha panel", commands.Last(c => c.Kind == DrawKind.Text).Text!.Value.Text);
    }

    [Fact]
    public void The_gallery_shows_each_widget_as_its_settings_say()
    {
        var commands = BuildAndDraw(out var g);
        var texts = commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!.Value).ToList();

        Assert.Contains(texts, t => t.Text == "Gold" && t.Color == Color.FromBytes(0xFF, 0xD9, 0x3C));
        // The subscript of the formula: smaller than the label's own 22.
        Assert.Contains(texts, t => t.Text == "2" && t.Size < 22f);
        // The tags in this name are shown as typed, not read as a colour.
        Assert.Contains(texts, t => t.Text == "Name: [FF0000]Bob[-]");
        Assert.Contains(texts, t => t.Text == "Type a name");
        Assert.True(g.ShrinkLabel.PrintedFontSize < 22f);
        Assert.Equal(2, g.ClampLabel.PrintedLines.Count);
        Assert.Equal(3 * 20f, g.ResizeLabel.Height);
        Assert.Contains(texts, t => t.Text == "Gradient" && t.GradientBottom is not null);

        var hp = g.Sprites["FilledHorizontal"].ScreenRect;
        // A horizontal fill of 0.3 is drawn as a narrower rectangle with the same left edge, not
        // as a clipped full one.
        Assert.Contains(commands, c => c.Kind == DrawKind.FillRect && c.Rect == hp with { Width = hp.Width * 0.3f });
        Assert.Equal([true, false, false], g.Tabs.Select(t => t.Value));
        Assert.Equal(0.4f, g.Slider.Value);
        Assert.Equal(0.65f, ((SpriteWidget)g.ProgressBar.Foreground!).FillAmount);
        // Four rows of 80 at a pitch of 88 are 344 high; the view shows 270 less its soft edges of 8.
        Assert.Equal((270f - 16f) / 344f, g.ListScrollBar.BarSize, 3);
        // The table's columns are as wide as their widest word, plus padding.
        var cells = g.Table.GetChildList().Select(t => t.SceneObject.GetComponent<Label>()!.ScreenRect).ToArray();
        // The table has two columns, so cells 0 and 2 share a left edge, and so do 1 and 3.
        Assert.Equal(cells[0].X, cells[2].X);
        Assert.Equal(cells[1].X, cells[3].X);
        // Cell 4 is in the first column, and the second must start at least 12 units beyond its
        // right edge; 0.01 allows for float rounding.
        Assert.True(cells[1].X >= cells[4].Right + 12f - 0.01f);
    }

    [Fact]
    public void The_same_gallery_draws_the_same_commands_every_time()
    {
        // ToList turns the commands into strings at once, before the next draw.
        var first = BuildAndDraw(out var gallery).Select(Describe).ToList();
        _ui.Host.Step();
        var again = _ui.Draw().Select(Describe).ToList();

        Assert.Equal(first, again);
        // A second gallery built after the first is destroyed must give the same commands, so
        // neither leftovers of the old one nor state kept between builds may show.
        Engine.Scene.SceneObject.Destroy(gallery.Top);
        _ui.Host.Step();
        WidgetGallery.Build(_ui.Root);
        _ui.Host.Step();
        Assert.Equal(first, _ui.Draw().Select(Describe).ToList());
    }

    [Fact]
    public void The_gallery_takes_clicks_drags_and_typing()
    {
        BuildAndDraw(out var g);
        int clicks = 0;
        g.Button.Clicked.Add(() => clicks++);

        _ui.Click(g.Button.GetComponent<Widget>()!);
        _ui.Click(g.Tabs[2].GetComponent<Widget>()!);
        // The click comes before the typing because HandleText names no target: the input has to
        // be selected first.
        _ui.Click(g.Input.GetComponent<Widget>()!);
        _ui.Root.HandleText("Ann");
        _ui.Drag(_ui.CenterOf(g.Sprites["Simple"]), new Vector2(0, 40), steps: 2); // sprites take no touches
        // Dragging an item by 60 units upwards must scroll the list that holds it. The second that
        // follows gives the movement time to play out before positions are read.
        _ui.Drag(_ui.CenterOf(g.ListGrid.GetChildList()[4].SceneObject.GetComponent<Widget>()!), new Vector2(0, 60), steps: 3);
        _ui.Host.RunFor(1);

        Assert.Equal(1, clicks);
        // Choosing the third tab also switches the first one off.
        Assert.Equal([false, false, true], g.Tabs.Select(t => t.Value));
        Assert.Equal("Ann", g.Input.Value);
        Assert.True(g.List.Transform.LocalPosition.Y > 90f);
        Assert.True(g.ListScrollBar.Value > 0f);
    }

    /// <summary>
    /// Two commands count as equal when these values match; a field not written here is not
    /// compared. Points are joined one by one, and a command without text or points leaves those
    /// places empty.
    /// </summary>
    private static string Describe(DrawCommand c) =>
        $"{c.Kind} {c.Rect} {c.Clip} {c.Color} {c.ColorBottom} {c.CornerRadius} {c.Thickness} {c.Text?.Text} {c.Text?.Position} {c.Text?.Size} {string.Join(",", c.Points ?? [])}";
}
