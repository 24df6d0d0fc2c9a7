/*
 * Checks the draw commands the UI produces: tests place widgets on a UIBed, call Draw, and compare
 * the returned commands by kind, order, rectangle and colour. A sprite whose name the root's
 * Sprites knows is drawn as a picture; otherwise StandInArt supplies its shapes, colour and glyph.
 * Expected rectangles are pixels on a 1280 by 720 screen, where design point (0, 0) lands at (640,
 * 360), design y runs up and screen y runs down. Layout is a separate pass run by Host.Step, so
 * tests of anchors and label sizing step the host before they read the settled sizes.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Art;

namespace Engine.Tests.UI;

public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so widgets, screen size and
    /// registered pictures do not carry over, and Dispose tears the bed down afterwards.
    /// </summary>
    private readonly UIBed _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// x and y offset the widget's centre from its parent in design units. Without a parent the
    /// widget belongs to the root panel.
    /// </summary>
    private SpriteWidget Sprite(string name, string sprite, float x = 0, float y = 0, float w = 100, float h = 100, Engine.Scene.Transform? parent = null)
    {
        var s = _ui.Add<SpriteWidget>(name, x, y, w, h, parent);
        s.SpriteName = sprite;
        return s;
    }

    [Fact]
    public void A_sprite_without_a_picture_draws_its_stand_in_sized_like_the_widget()
    {
        var icon = Sprite("icon", "icon_star_5", x: 100, y: 50, w: 80, h: 60);
        var twin = Sprite("twin", "icon_star_5", x: -300, w: 40, h: 40);

        var commands = _ui.Draw();

        var fills = commands.Where(c => c.Kind == DrawKind.FillRect).ToArray();
        // The centre (100, 50) becomes (740, 310) on screen; taking off half of 80 by 60 gives
        // left 700 and top 280.
        Assert.Equal(new Rect(700, 280, 80, 60), fills[0].Rect);
        Assert.Equal(StandInArt.BaseColor("icon_star_5"), fills[0].Color);
        // The twins share a name but neither size nor place, so equal colours tie the colour to
        // the name.
        Assert.Equal(fills[0].Color, fills[1].Color);
        Assert.Contains(fills[0].Color, StandInArt.Palette);
        Assert.Equal(StandInArt.CornerRadius, fills[0].CornerRadius);
        var outline = commands.First(c => c.Kind == DrawKind.StrokeRect);
        Assert.Equal(StandInArt.OutlineWidth, outline.Thickness);
        Assert.Equal(StandInArt.OutlineColor(fills[0].Color), outline.Color);
        var glyph = commands.First(c => c.Kind == DrawKind.Text).Text!.Value;
        Assert.Equal("S5", glyph.Text);
        Assert.InRange(glyph.Position.X, 700, 780);
        // Fill, outline and glyph of one widget stay together before the next widget starts;
        // grouping by kind instead would let one widget's glyph show over another that covers it.
        Assert.Equal([DrawKind.Begin, DrawKind.FillRect, DrawKind.StrokeRect, DrawKind.Text, DrawKind.FillRect, DrawKind.StrokeRect, DrawKind.Text, DrawKind.End],
            commands.Select(c => c.Kind));
    }

    /// <summary>
    /// A prefix such as "icon" or "bg" is skipped when another word follows, so "icon_star_5" gives
    /// S and 5, but "icon" alone has to serve as the word. A single Latin word gives two letters, a
    /// path counts by its file name, and a name with no words falls back to "?".
    /// </summary>
    [Theory]
    [InlineData("icon_star_5", "S5")]
    [InlineData("GRADE_EX", "GE")]
    [InlineData("VIP", "VI")]
    [InlineData("bg_white2t", "Wh")]
    [InlineData("Textures/Illust/illust_01.png", "I0")]
    [InlineData("icon", "Ic")]
    [InlineData("전사", "전")]
    [InlineData("__", "?")]
    public void Stand_in_glyphs_come_from_the_meaningful_words_of_the_name(string name, string glyph)
    {
        Assert.Equal(glyph, StandInArt.Glyph(name));
    }

    [Fact]
    public void A_picture_that_exists_replaces_the_stand_in_with_one_sprite_draw()
    {
        _ui.Root.Sprites = new StandInSprites()
            .AddSprite("ui_game", "frame", new Vector2(64, 64), new Vector4(8, 8, 8, 8))
            .AddTexture("Textures/Banner", new Vector2(300, 120));
        var frame = Sprite("frame", "frame");
        frame.Atlas = "ui_game";
        frame.Type = SpriteDrawMode.Sliced;
        frame.Flip = SpriteFlip.Horizontally;
        var banner = _ui.Add<TextureWidget>("banner", x: 300);
        banner.TexturePath = "Textures/Banner";
        banner.MakePixelPerfect();
        frame.MakePixelPerfect();

        var sprites = _ui.Draw().Where(c => c.Kind == DrawKind.Sprite).Select(c => c.Sprite!.Value).ToArray();

        Assert.Equal(2, sprites.Length);
        Assert.Equal(("ui_game", "frame", SpriteDrawMode.Sliced, true), (sprites[0].Texture, sprites[0].Sprite, sprites[0].Mode, sprites[0].FlipX));
        // The border was given when the picture was registered, not on the widget, so it has to
        // travel from the sprite set into the command.
        Assert.Equal(new Vector4(8, 8, 8, 8), sprites[0].Border);
        // MakePixelPerfect shrank the widget from the helper's 100 by 100 to the picture's 64 by
        // 64, hence 640 - 32 and 360 - 32.
        Assert.Equal(new Rect(608, 328, 64, 64), sprites[0].Destination);
        // A standalone texture is identified by its path alone, so the sprite name stays null.
        Assert.Equal(("Textures/Banner", (string?)null), (sprites[1].Texture, sprites[1].Sprite));
        Assert.Equal(new Vector2(300, 120), banner.Size);
    }

    [Fact]
    public void A_filled_sprite_at_point_three_shows_three_tenths()
    {
        _ui.Root.Sprites = new StandInSprites().AddSprite(null, "bar_real", new Vector2(10, 10));
        var bar = Sprite("bar", "bar_hp", w: 200, h: 20);
        bar.Type = SpriteDrawMode.Filled;
        bar.FillAmount = 0.3f;
        var real = Sprite("real", "bar_real", y: 100, w: 200, h: 20);
        real.Type = SpriteDrawMode.Filled;
        real.FillAmount = 0.3f;
        var cooldown = Sprite("cooldown", "skill_1", y: -200, w: 100, h: 100);
        cooldown.Type = SpriteDrawMode.Filled;
        cooldown.FillDirection = FillMethod.Radial360;
        cooldown.FillAmount = 0.3f;
        var empty = Sprite("empty", "bar_hp", y: 200);
        empty.Type = SpriteDrawMode.Filled;
        empty.FillAmount = float.NaN;

        var commands = _ui.Draw();

        var fill = commands.First(c => c.Kind == DrawKind.FillRect);
        Assert.Equal(new Rect(540, 350, 60, 20), fill.Rect);
        var sprite = commands.Single(c => c.Kind == DrawKind.Sprite).Sprite!.Value;
        Assert.Equal((SpriteDrawMode.Filled, 0.3f, FillMethod.Horizontal), (sprite.Mode, sprite.FillAmount, sprite.Fill));
        // A picture keeps its full 200 width here and carries the 0.3 along for the renderer to
        // apply.
        Assert.Equal(new Rect(540, 250, 200, 20), sprite.Destination);

        // The radial fan: centre, twelve o'clock, the top-right corner, then the right edge 18 degrees below the middle.
        var fans = commands.Where(c => c.Kind == DrawKind.TriangleFan).ToArray();
        Assert.Equal(2, fans.Length);
        // The faint track comes first so that the filled sector is painted over it.
        Assert.Equal(StandInArt.RadialTrackAlpha * fans[1].Color.A, fans[0].Color.A, 3);
        var sector = fans[1].Points!;
        Assert.Equal(new Vector2(640, 560), sector[0]);
        Assert.Contains(new Vector2(640, 510), sector);
        Assert.Contains(new Vector2(690, 510), sector);
        // Screen y grows downward, so the largest y is the sector's end. 0.3 of 360 is 108
        // degrees, 18 past the right-hand middle, and 50 x tan 18 is about 16.25, which puts the
        // end near y 576.25.
        var last = sector.OrderBy(p => p.Y).Last();
        Assert.Equal(690f, last.X, 3);
        Assert.Equal(560f + (50f * MathF.Tan(18f * MathF.PI / 180f)), last.Y, 3);
        // NaN is stored as zero, so it cannot spread into the geometry.
        Assert.Equal(0f, empty.FillAmount);
    }

    [Fact]
    public void Panel_alpha_fades_every_widget_below_it_nested_panels_included()
    {
        var popup = _ui.AddPanel("popup", 1);
        popup.Alpha = 0.5f;
        var face = Sprite("face", "panel_bg", parent: popup.Transform);
        var title = _ui.Add<Label>("title", parent: popup.Transform);
        title.Text = "Hi";
        var inner = _ui.AddPanel("inner", 2, popup.Transform); // panel depths are global: 2 draws above the popup
        inner.Alpha = 0.5f;
        var badge = Sprite("badge", "badge", parent: inner.Transform);
        badge.Alpha = 0.8f;
        var outside = Sprite("outside", "lobby", x: -400);

        var commands = _ui.Draw();
        // The index counts commands in draw order, so the numbers used below depend on the panel
        // depths: root, then popup at 1, then inner at 2.
        float AlphaOf(DrawKind kind, int index) => commands.Where(c => c.Kind == kind).ElementAt(index).Color.A;

        Assert.Equal(1f, AlphaOf(DrawKind.FillRect, 0));   // the lobby, root panel
        Assert.Equal(0.5f, AlphaOf(DrawKind.FillRect, 1));  // the popup's face
        Assert.Equal(0.5f, commands.Single(c => c.Text?.Text == "Hi").Color.A);
        Assert.Equal(0.2f, AlphaOf(DrawKind.FillRect, 2), 4);  // 0.5 x 0.5 x its own 0.8

        // Zero on the outer panel also removes the badge, although the inner panel's own alpha is
        // still 0.5; the one fill left is the lobby's.
        popup.Alpha = 0f;
        Assert.Single(_ui.Draw(), c => c.Kind == DrawKind.FillRect);
        Assert.NotNull(face);
        Assert.NotNull(outside);
    }

    [Fact]
    public void Panels_draw_in_depth_order_and_clip_their_widgets_to_their_region()
    {
        var list = _ui.AddPanel("list", 3);
        list.Clipping = PanelClipping.SoftClip;
        list.ClipRegion = new Vector4(0, 0, 200, 100);
        list.ClipSoftness = new Vector2(4, 6);
        var cut = Sprite("cut", "cell", x: 50, w: 200, h: 50, parent: list.Transform);
        Sprite("gone", "cell", x: 400, parent: list.Transform);
        var top = Sprite("top", "frame", y: 300, parent: list.Transform);
        top.Depth = -1;
        var lower = _ui.AddPanel("lower", 1);
        var under = Sprite("under", "under", parent: lower.Transform);
        under.Depth = 10;
        var back = Sprite("back", "back", w: 10, h: 10);
        // Widget depth orders widgets inside one panel. Even 99 in the root panel draws before
        // "under", whose panel has the higher depth.
        back.Depth = 99;

        var commands = _ui.Draw();
        var kinds = commands.Select(c => c.Kind).ToList();

        var push = commands.Single(c => c.Kind == DrawKind.PushClip);
        // The region is a centre and a size, so (0, 0, 200, 100) starts at 640 - 100 and 360 - 50.
        Assert.Equal(new Rect(540, 310, 200, 100), push.Rect);
        Assert.Equal(new Vector2(4, 6), push.Softness);
        int pushAt = kinds.IndexOf(DrawKind.PushClip);
        int popAt = kinds.IndexOf(DrawKind.PopClip);
        Assert.Equal(2, commands.Take(pushAt).Count(c => c.Kind == DrawKind.FillRect)); // "back" in the root panel, then "under"
        var inside = commands.Skip(pushAt + 1).Take(popAt - pushAt - 1).Where(c => c.Kind == DrawKind.FillRect).ToArray();
        Assert.Single(inside); // "top" lies outside the region and "gone" too
        // The cell runs from 590 to 790, past the clip's right edge at 740. Its rectangle is left
        // whole and the clip does the cutting.
        Assert.Equal(new Rect(590, 335, 200, 50), inside[0].Rect);
        Assert.All(commands.Skip(pushAt + 1).Take(popAt - pushAt - 1), c => Assert.Equal(new Rect(540, 310, 200, 100), c.Clip));
        Assert.Equal(StandInArt.BaseColor("back"), commands.First(c => c.Kind == DrawKind.FillRect).Color);
        Assert.NotNull(cut);
        Assert.NotNull(under);
    }

    [Fact]
    public void Drawing_changes_nothing_a_label_changed_after_the_layout_step_is_measured_afresh()
    {
        var label = _ui.Add<Label>("note", width: 100, height: 20);
        label.Overflow = LabelOverflow.ResizeHeight;
        label.FontSize = 20;
        label.Text = "one";
        _ui.Host.Step();
        // Added after the step, so its anchors have not been resolved when Draw runs.
        var anchored = Sprite("bar", "bar", h: 30);
        anchored.Type = SpriteDrawMode.Sliced;
        anchored.SetAnchors(AnchorEdge.Start(), null, AnchorEdge.End(), null);

        label.Text = "one two three";
        var lines = _ui.Draw().Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!.Value.Text).ToArray();

        // Draw wraps the new text at width 100 even though the stored height still fits one line.
        Assert.Equal(["one two", "three"], lines);
        Assert.Equal(20f, label.Height);      // resized only by the layout step
        Assert.Equal(100f, anchored.Width);   // anchors too
        _ui.Host.Step();
        // Two lines at font size 20 give 40.
        Assert.Equal(40f, label.Height);
        Assert.Equal(1280f, anchored.Width);
    }

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720. For 2560 by 1080 the ratios are 2
    /// and 1.5, so 1.5 wins and the visible width grows to 2560 / 1.5 = 1706.667.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1280, 720)]
    [InlineData(1920, 1080, 1.5f, 1280, 720)]
    [InlineData(2560, 1080, 1.5f, 1706.667f, 720)]
    [InlineData(1024, 1024, 0.8f, 1280, 1280)]
    public void The_root_fits_its_design_size_to_the_screen_and_anchors_follow_the_visible_edges(float sw, float sh, float scale, float visibleW, float visibleH)
    {
        _ui.Root.SetScreenSize(sw, sh);
        var corner = Sprite("close", "btn_close", w: 60, h: 40);
        corner.Pivot = WidgetPivot.TopRight;
        // The edges come in the order left, bottom, right, top, and null leaves an edge
        // unanchored. Negative end offsets move inward from the right and top.
        corner.SetAnchors(null, null, AnchorEdge.End(-10), AnchorEdge.End(-10));
        var bar = Sprite("bottom_bar", "bar", h: 50);
        bar.SetAnchors(AnchorEdge.Start(20), AnchorEdge.Start(), AnchorEdge.End(-20), null);
        _ui.Host.Step();

        Assert.Equal(scale, _ui.Root.Scale, 3);
        Assert.Equal(visibleW, _ui.Root.VisibleSize.X, 2);
        Assert.Equal(visibleH, _ui.Root.VisibleSize.Y, 2);
        var r = corner.ScreenRect;
        Assert.Equal(sw - (10 * scale), r.Right, 2);
        Assert.Equal(10 * scale, r.Y, 2);
        Assert.Equal(60 * scale, r.Width, 2);
        // Width is in design units, so the two insets of 20 come off unscaled, while ScreenRect is
        // in pixels.
        Assert.Equal(visibleW - 40, bar.Width, 2);
        Assert.Equal(sh, bar.ScreenRect.Bottom, 2);
    }

    [Fact]
    public void A_mirrored_or_rotated_picture_keeps_its_place_and_turns_on_screen()
    {
        _ui.Root.Sprites = new StandInSprites().AddSprite(null, "arrow", new Vector2(32, 32));
        var tip = Sprite("tip", "arrow", x: 100, w: 80, h: 40);
        tip.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var wheel = Sprite("wheel", "arrow", x: -100, w: 80, h: 40);
        wheel.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var spinner = Sprite("spinner", "saw_tooth", y: 200, w: 60, h: 60);
        spinner.Transform.LocalEulerAngles = new Vector3(0, 0, 45);

        var commands = _ui.Draw();
        var sprites = commands.Where(c => c.Kind == DrawKind.Sprite).Select(c => c.Sprite!.Value).ToArray();

        // A half turn about y shows the picture mirrored, so it becomes a flip with no rotation
        // and the rectangle stays put.
        Assert.True(sprites[0].FlipX);
        Assert.Equal(0f, sprites[0].Rotation, 3);
        Assert.Equal(new Rect(700, 340, 80, 40), sprites[0].Destination);
        Assert.False(sprites[1].FlipX);
        Assert.Equal(-90f, sprites[1].Rotation, 3); // counter-clockwise in UI units is anticlockwise on screen
        Assert.Equal(new Vector2(540, 360), sprites[1].Destination.Center);
        var shape = commands.First(c => c.Kind == DrawKind.TriangleFan);
        Assert.Equal(new Vector2(640, 160), shape.Points![0]);
        Assert.Contains(commands, c => c.Kind == DrawKind.Line);
    }
}
