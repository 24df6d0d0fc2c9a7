using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;

namespace Desktop.Tests.Window;

/// <summary>
/// A text growing as a popup opens, in a real window: its passing sizes share glyphs of a few
/// sizes, and the text at rest afterwards is drawn pixel for pixel as one that never scaled.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ScalingTextWindowTests : IDisposable
{
    private const int Width = 640;
    private const int Height = 200;
    private const string Text = "Equipment 装備 0123456789";

    private readonly DisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("scaling-text-").FullName;

    public ScalingTextWindowTests(DisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void A_text_scaling_through_an_opening_adds_few_glyph_sizes_and_rests_as_crisp_as_one_that_never_scaled()
    {
        Assert.False(string.IsNullOrEmpty(_display.Name));
        using var host = new DesktopHost(new DesktopHostOptions { WindowWidth = Width, WindowHeight = Height, Audio = false, Resizable = false });
        var draw = new TextDraw { Text = Text, Size = 24f, Position = new(20, 80), Color = Color.White };
        host.World.AddStageHook(FrameStage.Draw, () =>
        {
            host.Renderer.BeginFrame(Width, Height, Color.Black);
            host.Renderer.DrawText(draw);
            host.Renderer.EndFrame();
        });

        string before = Path.Combine(_folder, "before.png"), after = Path.Combine(_folder, "after.png");
        Assert.Equal(RunEnd.FramesDone, host.Run(frames: 1, captureTo: before));
        int sizes = host.Renderer.CachedGlyphSizes;

        // An opening from a twentieth of its height to all of it, one frame a step, then at rest.
        for (int step = 1; step <= 40; step++)
        {
            draw = draw with { Size = 24f * step / 40f, Scaling = true };
            host.RunFrame();
        }

        Assert.InRange(host.Renderer.CachedGlyphSizes - sizes, 1, 9); // every size passed would be 19 more
        draw = draw with { Size = 24f, Scaling = false };
        Assert.Equal(RunEnd.FramesDone, host.Run(frames: 1, captureTo: after));
        Assert.Equal(string.Empty, host.LastCaptureError);

        var (a, b) = (Capture.Read(before), Capture.Read(after));
        var differ = new List<string>();
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (a.At(x, y) != b.At(x, y))
                {
                    differ.Add($"({x}, {y})");
                }
            }
        }

        Assert.True(differ.Count == 0, $"{differ.Count} pixels differ, first {string.Join(" ", differ.Take(8))}");
        Assert.True(a.CountOther(new Rect(20, 80, 400, 30), (0, 0, 0), 40) > 100, "the text is drawn");
    }

    [WindowFact]
    public void An_outlined_text_below_the_smallest_glyphs_adds_few_glyphs_whatever_sizes_it_is_drawn_at()
    {
        Assert.False(string.IsNullOrEmpty(_display.Name));
        using var host = new DesktopHost(new DesktopHostOptions { WindowWidth = Width, WindowHeight = Height, Audio = false, Resizable = false });
        var draw = new TextDraw { Text = "0123456789", Size = 24f, Position = new(20, 80), Color = Color.White, Outline = Color.Black, OutlineWidth = 2f };
        host.World.AddStageHook(FrameStage.Draw, () =>
        {
            host.Renderer.BeginFrame(Width, Height, Color.Black);
            host.Renderer.DrawText(draw);
            host.Renderer.EndFrame();
        });

        // A popup's first or last frame, never drawn twice at the same scale (its watch sees no change
        // from the frame before): at its exact tiny size every one would outline its glyphs anew.
        host.RunFrame();
        int glyphs = host.Renderer.CachedGlyphs;
        for (int step = 1; step <= 30; step++)
        {
            draw = draw with { Size = 0.1f * step, Scaling = false };
            host.RunFrame();
        }

        Assert.InRange(host.Renderer.CachedGlyphs - glyphs, 1, 40); // at their exact sizes: hundreds
    }
}
