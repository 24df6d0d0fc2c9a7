using BenchmarkDotNet.Attributes;
using Engine.Raylib;

namespace Bench;

/// <summary>
/// The renderer drawing <see cref="WidgetScreen"/> in a real window. Needs a display: run under
/// Xvfb (xvfb-run -a). <see cref="RendererOnly"/> is our renderer's own work for the frame (layout,
/// culling, atlas lookups, batching decisions) with nothing handed to Raylib; <see cref="Submit"/>
/// adds Raylib's batcher and the GL driver's work at the clip flushes; <see cref="FrameShown"/>
/// adds the final flush, the software rasteriser and the buffer swap.
/// </summary>
[MemoryDiagnoser]
public class RendererBenchmarks
{
    private DesktopHost _host = null!;
    private readonly WidgetScreen _screen = new();

    /// <summary>The scroll view clips hard, or fades at its edges.</summary>
    [Params(false, true)]
    public bool SoftClip { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _screen.SoftClip = SoftClip;
        _host = new DesktopHost(new DesktopHostOptions { TargetFrameRate = 0, Audio = false, Resizable = false });
        for (int i = 0; i < 3; i++)
        {
            Shown(); // rasterise glyphs and paint stand-ins once
        }

        var s = _host.Renderer.LastFrame;
        Console.WriteLine($"// Per frame: {WidgetScreen.WidgetCount} widgets, {s.Commands} commands, {s.DrawCalls} draw calls, {s.Quads} quads, {s.Glyphs} glyphs, {s.Culled} culled, {s.ClipChanges} clip changes; {_host.Renderer.AtlasPages} atlas page(s), {_host.Renderer.CachedGlyphs} cached glyphs.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void RendererOnly()
    {
        _host.Renderer.IssueDraws = false;
        _screen.Draw(_host.Renderer);
        _host.Renderer.IssueDraws = true;
    }

    [Benchmark]
    public void Submit()
    {
        Raylib_cs.Raylib.BeginDrawing();
        _screen.Draw(_host.Renderer);
    }

    [Benchmark]
    public void FrameShown() => Shown();

    private void Shown()
    {
        Raylib_cs.Raylib.BeginDrawing();
        _screen.Draw(_host.Renderer);
        Raylib_cs.Raylib.EndDrawing();
    }
}
