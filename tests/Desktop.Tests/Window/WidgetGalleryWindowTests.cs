using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Art;
using Engine.UI.Gallery;

namespace Desktop.Tests.Window;

/// <summary>
/// The widget gallery in a real window, captured and checked against its own widget tree: each
/// probe is a point of a widget mapped through the root's scaling to window pixels, and the colour
/// it must show is worked out from that widget's name, colour and settings.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WidgetGalleryWindowTests : IDisposable
{
    // Wider than 16:9, so the root's visible area is wider than its design area.
    private const int WindowWidth = 1600;
    private const int WindowHeight = 800;

    private static readonly Color s_pictureLeft = Color.FromBytes(200, 40, 60);
    private static readonly Color s_pictureRight = Color.FromBytes(40, 60, 200);

    private readonly DisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("gallery-window-").FullName;

    public WidgetGalleryWindowTests(DisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void Gallery_ShowsEveryWidgetWhereItsTreePutsIt()
    {
        Assert.False(string.IsNullOrEmpty(_display.Name));
        string resources = Path.Combine(_folder, "Resources");
        Directory.CreateDirectory(Path.Combine(resources, "Textures", "Illust"));
        File.WriteAllBytes(Path.Combine(resources, "Textures", "Illust", "illust_01.png"), TestPng.TwoHalves(120, 60, s_pictureLeft, s_pictureRight));
        string shot = Path.Combine(_folder, "gallery.png");

        using var host = new DesktopHost(new DesktopHostOptions { FixedStep = 1f / 60f, StepsPerFrame = 1, WindowWidth = WindowWidth, WindowHeight = WindowHeight, ResourceRoot = resources, Audio = false, Resizable = false });
        var root = new SceneObject(host.World, "UI Root").AddComponent<UIRoot>();
        host.Show(root);
        var g = WidgetGallery.Build(root);
        Assert.Equal(RunEnd.FramesDone, host.Run(frames: 3, captureTo: shot));
        Assert.Equal(string.Empty, host.LastCaptureError);
        var stats = host.Renderer.LastFrame;

        var frame = Capture.Read(shot);
        Assert.Equal((WindowWidth, WindowHeight), (frame.Width, frame.Height));
        Assert.Equal(WindowHeight / UIRoot.DesignHeight, root.Scale, 3);
        var p = new Probes(root, frame);

        var bg = Body(g.Background);
        Color SpriteBody(string key) => Body(g.Sprites[key]);

        // The backdrop is anchored to the visible area: it reaches the window's edges beyond the design area.
        p.Expect("backdrop left of the design area", new Vector2(40, 400), bg);
        p.Expect("backdrop right of the design area", new Vector2(WindowWidth - 40, 400), bg);

        // Pictures: the stand-ins of their names, tinted, filled, turned and greyed as the widgets ask.
        p.Expect("sliced", p.On(g.Sprites["Sliced"], 0.5f, 0.5f), SpriteBody("Sliced"));
        p.Expect("tiled", p.On(g.Sprites["Tiled"], 0.5f, 0.5f), SpriteBody("Tiled"));
        p.Expect("simple, above its glyph", p.On(g.Sprites["Simple"], 0.5f, 0.12f), SpriteBody("Simple"));
        p.Expect("horizontal fill, shown", p.On(g.Sprites["FilledHorizontal"], 0.15f, 0.5f), SpriteBody("FilledHorizontal"));
        p.Expect("horizontal fill, hidden", p.On(g.Sprites["FilledHorizontal"], 0.7f, 0.5f), bg);
        p.Expect("vertical fill, shown", p.On(g.Sprites["FilledVertical"], 0.5f, 0.85f), SpriteBody("FilledVertical"));
        p.Expect("vertical fill, hidden", p.On(g.Sprites["FilledVertical"], 0.5f, 0.15f), bg);
        p.Expect("radial fill, shown (clockwise from twelve)", p.On(g.Sprites["FilledRadial"], 0.82f, 0.23f), SpriteBody("FilledRadial"));
        p.Expect("radial fill, its faint track", p.On(g.Sprites["FilledRadial"], 0.11f, 0.64f), Color.Lerp(bg, SpriteBody("FilledRadial"), StandInArt.RadialTrackAlpha));
        p.Expect("rotated, turned with it", p.On(g.Sprites["Rotated"], 0.5f, 0.12f), SpriteBody("Rotated"));
        p.Expect("rotated, where its unturned corner would be", p.Beside(g.Sprites["Rotated"], 0.06f, 0.06f), bg);
        p.Expect("grey", p.On(g.Sprites["Grey"], 0.5f, 0.12f), StandInArt.BodyColor(g.Sprites["Grey"].SpriteName!, g.Sprites["Grey"].Color, grey: true));
        var gradient = g.Sprites["Gradient"];
        p.Expect("gradient, top", p.On(gradient, 0.5f, 0.1f), SpriteBody("Gradient") * Color.Lerp(gradient.GradientTop, gradient.GradientBottom, 0.1f));
        p.Expect("gradient, bottom", p.On(gradient, 0.5f, 0.9f), SpriteBody("Gradient") * Color.Lerp(gradient.GradientTop, gradient.GradientBottom, 0.9f));

        // A texture with a file draws the file, sized to its pixels, instead of its stand-in.
        Assert.Equal(new Vector2(120, 60), g.Texture.Size);
        p.Expect("texture from its file, left half", p.On(g.Texture, 0.25f, 0.5f), s_pictureLeft);
        p.Expect("texture from its file, right half", p.On(g.Texture, 0.75f, 0.5f), s_pictureRight);

        // Controls, and the half-transparent panel over the backdrop.
        p.Expect("button face beside its caption", p.On(g.Button.GetComponent<SpriteWidget>()!, 0.08f, 0.5f), Body(g.Button.GetComponent<SpriteWidget>()!));
        p.Expect("progress bar, filled part", p.On(g.ProgressBar.Foreground!, 0.3f, 0.5f), Body((SpriteWidget)g.ProgressBar.Foreground!));
        p.Expect("progress bar, its back", p.On(g.ProgressBar.Foreground!, 0.85f, 0.5f), Body(g.ProgressBar.GetComponent<SpriteWidget>()!));
        var card = g.FadedPanel.SceneObject.Transform.Find("Card")!.SceneObject.GetComponent<SpriteWidget>()!;
        p.Expect("card of the faded panel", p.On(card, 0.06f, 0.5f), Color.Lerp(bg, Body(card), g.FadedPanel.Alpha));

        // The scroll view: items inside the clip show, their parts beyond it do not, and the clip's
        // bottom edge fades out (soft clip).
        var clip = p.ClipOf(g.List.GetComponent<Panel>()!);
        var items = g.ListGrid.Transform.Children.Select(t => t.SceneObject).Where(o => o.ActiveSelf).Select(o => o.GetComponent<SpriteWidget>()!).ToList();
        var inside = items.Where(w => w.ScreenRect.Y >= clip.Y + 12 && w.ScreenRect.Bottom <= clip.Bottom - 12).ToList();
        var cut = items.Where(w => w.ScreenRect.Y < clip.Bottom && w.ScreenRect.Bottom > clip.Bottom + 20).ToList();
        Assert.True(inside.Count >= 3 && cut.Count >= 1, $"{inside.Count} items wholly inside the list, {cut.Count} cut by its bottom edge");
        foreach (var item in inside)
        {
            p.Expect("list item " + item.Name, p.On(item, 0.5f, 0.12f), Body(item));
        }

        float softness = g.List.GetComponent<Panel>()!.ClipSoftness.Y * root.Scale;
        foreach (var item in cut)
        {
            var rect = item.ScreenRect;
            var below = new Rect(rect.X + 6, clip.Bottom + 1, rect.Width - 12, Math.Min(rect.Bottom, clip.Bottom + 16) - clip.Bottom - 1);
            int drawn = frame.CountOther(below, Bytes(bg), 12);
            Assert.True(drawn == 0, $"{item.Name} shows {drawn} pixels beyond the list's clip in {below}");
            var fading = frame.At(rect.Center.X, clip.Bottom - (softness * 0.4f));
            Assert.True(Between(fading, bg, Body(item)), $"{item.Name} at the clip's soft edge is #{Hex(fading)}, not between the backdrop #{Hex(Bytes(bg))} and the item #{Hex(Bytes(Body(item)))}");
        }

        // Text: ink of each label's colour inside its rectangle.
        p.ExpectInk("title", g.Title, g.Title.Color, 150);
        p.ExpectInk("gold markup", g.MarkupLabel, Color.FromBytes(0xFF, 0xD9, 0x3C), 40);
        p.ExpectInk("green markup", g.MarkupLabel, Color.FromBytes(0x5C, 0xFF, 0xB5), 40);
        p.ExpectInk("escaped text", g.EscapedLabel, g.EscapedLabel.Color, 60);
        p.ExpectInk("button caption", g.Button.SceneObject.Transform.Find("Caption")!.SceneObject.GetComponent<Label>()!, Color.FromBytes(26, 31, 41), 20);

        p.AssertAllRight();

        // The whole screen draws from the shared atlas: a batch or two for each clip.
        Assert.InRange(stats.DrawCalls, 1, 12);
    }

    private static Color Body(PictureWidget w) => StandInArt.BodyColor(w is SpriteWidget s ? s.SpriteName! : ((TextureWidget)w).TexturePath!, w.Color, w.Grey);

    private static (byte R, byte G, byte B) Bytes(Color c) => (c.R8, c.G8, c.B8);

    private static string Hex((byte R, byte G, byte B) c) => $"{c.R:X2}{c.G:X2}{c.B:X2}";

    /// <summary>Strictly between two colours on the channels where they differ by much.</summary>
    private static bool Between((byte R, byte G, byte B) got, Color a, Color b)
    {
        var (x, y) = (Bytes(a), Bytes(b));
        bool moved = false;
        foreach (var (g, lo, hi) in new[] { (got.R, x.R, y.R), (got.G, x.G, y.G), (got.B, x.B, y.B) })
        {
            int min = Math.Min(lo, hi), max = Math.Max(lo, hi);
            if (max - min < 30)
            {
                continue;
            }

            if (g <= min + 6 || g >= max - 6)
            {
                return false;
            }

            moved = true;
        }

        return moved;
    }

    /// <summary>Points of widgets in window pixels, and the checks made at them.</summary>
    private sealed class Probes(UIRoot root, Capture frame)
    {
        private readonly List<string> _wrong = new();

        /// <summary>A point of a widget: fractions of its rectangle from its left and its top, turned with it.</summary>
        public Vector2 On(Widget w, float fromLeft, float fromTop)
        {
            var b = w.LocalBounds;
            var local = new Vector2(b.Min.X + (fromLeft * b.Size.X), b.Max.Y - (fromTop * b.Size.Y));
            return Vector2.Transform(local, root.ToScreen(w.Transform));
        }

        /// <summary>As <see cref="On"/>, in the widget's parent's plane: where the point would be without the widget's own rotation.</summary>
        public Vector2 Beside(Widget w, float fromLeft, float fromTop)
        {
            var b = w.LocalBounds;
            var at = new Vector2(w.Transform.LocalPosition.X, w.Transform.LocalPosition.Y);
            var local = at + new Vector2(b.Min.X + (fromLeft * b.Size.X), b.Max.Y - (fromTop * b.Size.Y));
            return Vector2.Transform(local, root.ToScreen(w.Transform.Parent!));
        }

        /// <summary>A panel's clip region in window pixels.</summary>
        public Rect ClipOf(Panel panel)
        {
            var toScreen = root.ToScreen(panel.Transform);
            var b = panel.FinalClipBounds;
            var a = Vector2.Transform(b.Min, toScreen);
            var c = Vector2.Transform(b.Max, toScreen);
            return Rect.FromMinMax(Math.Min(a.X, c.X), Math.Min(a.Y, c.Y), Math.Max(a.X, c.X), Math.Max(a.Y, c.Y));
        }

        public void Expect(string what, Vector2 at, Color expected)
        {
            var got = frame.At(at.X, at.Y);
            if (!Capture.Near(got, Bytes(expected), 24))
            {
                _wrong.Add($"{what} at ({at.X:0}, {at.Y:0}): expected #{Hex(Bytes(expected))}, got #{Hex(got)}");
            }
        }

        public void ExpectInk(string what, Label label, Color ink, int least)
        {
            var area = label.ScreenRect;
            int n = frame.Count(area, Bytes(ink), 40);
            if (n < least)
            {
                _wrong.Add($"{what}: {n} pixels of #{Hex(Bytes(ink))} in {area}, expected at least {least}");
            }
        }

        public void AssertAllRight() => Assert.True(_wrong.Count == 0, "Wrong pixels:\n" + string.Join("\n", _wrong));
    }
}
