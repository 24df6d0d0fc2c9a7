using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;

namespace Desktop.Tests.Window;

/// <summary>
/// The backend in this process, in a real window: one frame of the draw commands widgets do not
/// issue (pictures from files, four scripts in one label), captured to PNG and checked.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BackendWindowTests : IDisposable
{
    private readonly DisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("backend-window-").FullName;

    public BackendWindowTests(DisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void RawCommands_DrawFilesStandInsAndMixedScriptsWhereTheyWereDrawn()
    {
        Assert.False(string.IsNullOrEmpty(_display.Name));
        string resources = Path.Combine(_folder, "Resources");
        DrawCommandGallery.WriteResources(resources);
        string shot = Path.Combine(_folder, "gallery.png");

        using var log = new LogCapture();
        Engine.Raylib.Rendering.DrawStats stats;
        using (var host = new DesktopHost(new DesktopHostOptions
        {
            WindowWidth = DrawCommandGallery.Width,
            WindowHeight = DrawCommandGallery.Height,
            ResourceRoot = resources,
            Audio = false,
        }))
        {
            Engine.Resources.ResourceStore.Of(host.World).Register(DrawCommandGallery.Sheet.Name, DrawCommandGallery.Sheet);
            host.World.AddStageHook(FrameStage.Draw, () => DrawCommandGallery.Draw(host.Renderer));
            Assert.Equal(RunEnd.FramesDone, host.Run(frames: 3, captureTo: shot));
            Assert.Equal(string.Empty, host.LastCaptureError);
            stats = host.Renderer.LastFrame;
            Assert.True(host.Renderer.TryGetPicture(DrawCommandGallery.Sheet.Name, "Right", out var size, out var border));
            Assert.Equal((new System.Numerics.Vector2(8, 16), new System.Numerics.Vector4(2, 3, 2, 3)), (size, border));
            Assert.False(host.Renderer.TryGetPicture("Textures/Broken", null, out _, out _));

            // The glyph atlas holds only characters drawn so far: the same frame adds none, new text adds its own.
            int glyphs = host.Renderer.CachedGlyphs;
            host.RunFrame();
            Assert.Equal(glyphs, host.Renderer.CachedGlyphs);
            host.World.AddStageHook(FrameStage.Draw, () =>
            {
                host.Renderer.BeginFrame(DrawCommandGallery.Width, DrawCommandGallery.Height, Color.Clear);
                host.Renderer.DrawText(new TextDraw { Text = "新しい文字 Gallery", Size = DrawCommandGallery.TextSize, Position = new(40, 660), Color = Color.White });
                host.Renderer.EndFrame();
            });
            host.RunFrame();
            Assert.Equal(glyphs + 5, host.Renderer.CachedGlyphs);
        }

        var frame = Capture.Read(shot);
        Assert.Equal((DrawCommandGallery.Width, DrawCommandGallery.Height), (frame.Width, frame.Height));

        var wrong = new List<string>();
        foreach (var (name, at, expected) in DrawCommandGallery.ColourProbes())
        {
            var got = frame.At(at.X, at.Y);
            if (!Capture.Near(got, (expected.R8, expected.G8, expected.B8), 24))
            {
                wrong.Add($"{name} at {at}: expected #{expected.ToHex()[..6]}, got #{got.R:X2}{got.G:X2}{got.B:X2}");
            }
        }

        Assert.True(wrong.Count == 0, "Wrong pixels:\n" + string.Join("\n", wrong));

        // Greyed: no colour left, and still drawn.
        var grey = frame.At(320, 440);
        Assert.True(Math.Abs(grey.R - grey.G) < 6 && Math.Abs(grey.G - grey.B) < 6 && grey.R > 40, $"greyed sprite is #{grey.R:X2}{grey.G:X2}{grey.B:X2}");

        // Gradient: the top keeps the picture's colour, the bottom fades to black.
        var top = frame.At(860, 384);
        var bottom = frame.At(860, 496);
        Assert.True(top.R > 150 && bottom.R < 40, $"gradient top #{top.R:X2}, bottom #{bottom.R:X2}");

        // Text: every script of the mixed label leaves ink (white glyph pixels) in its own stretch of the line.
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("No font has", StringComparison.Ordinal));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Broken.png refused", StringComparison.Ordinal));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains($"'{DrawCommandGallery.Refused}' is refused", StringComparison.Ordinal));
        foreach (var (part, start, end) in TextStretches())
        {
            var area = new Rect(DrawCommandGallery.TextAt.X + start, DrawCommandGallery.TextAt.Y, end - start, DrawCommandGallery.TextSize);
            int ink = frame.Count(area, (255, 255, 255), 40);
            Assert.True(ink > 30, $"'{part}' shows {ink} white pixels in {area}");
        }

        // Everything above shares a few atlas pages: the frame needs only a handful of draw calls.
        Assert.InRange(stats.DrawCalls, 1, 40);
        Assert.True(stats.Glyphs > 0);
    }

    /// <summary>Where each script's words lie along the gallery's text line, measured with the same fonts.</summary>
    private static IEnumerable<(string Part, float Start, float End)> TextStretches()
    {
        string text = DrawCommandGallery.MixedText;
        var fonts = new Engine.Raylib.Text.FontLibrary(null, new Engine.Raylib.Text.FontconfigFinder());
        foreach (var word in text.Split(' '))
        {
            int at = text.IndexOf(word, StringComparison.Ordinal);
            float start = fonts.Default.Measure(text.AsSpan(0, at), DrawCommandGallery.TextSize);
            float end = fonts.Default.Measure(text.AsSpan(0, at + word.Length), DrawCommandGallery.TextSize);
            yield return (word, start, end);
        }
    }

    [WindowFact]
    public void A_window_stepped_by_hand_runs_its_steps_each_frame_on_a_clock_that_moves_only_with_them()
    {
        Assert.False(string.IsNullOrEmpty(_display.Name));
        using var host = new DesktopHost(new DesktopHostOptions { WindowWidth = 320, WindowHeight = 180, Audio = false, Resizable = false, FixedStep = 1f / 60f, StepsPerFrame = 3 });
        var clock = host.World.Clock;
        for (int frame = 1; frame <= 4; frame++)
        {
            host.RunFrame();
            Thread.Sleep(30); // real time that is not the window's
            Assert.Equal(frame * 3, host.StepsRun);
            Assert.Equal(frame * 3 / 60.0, clock.RealtimeSinceStartup, 6);
            Assert.Equal(frame * 3 / 60.0, clock.FrameStartRealSeconds, 6);
        }

        Assert.Equal(4, host.FramesRun);
        Assert.Equal(12 / 60.0, clock.UnscaledSeconds, 4);
        Assert.Throws<ArgumentException>(() => new DesktopHost(new DesktopHostOptions { StepsPerFrame = 2 })); // steps of no fixed length
    }
}
