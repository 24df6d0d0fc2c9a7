/*
 * Times layout, drawing, hit testing and text wrapping on two widget trees that share one host.
 * Setup builds the gallery and the cell grid under separate roots, so each can be laid out and
 * drawn without the other, and steps the host once before anything is measured. The benchmarks
 * then call the roots directly instead of stepping the host, which keeps other per-frame work out
 * of their times.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Gallery;

namespace Bench;

/// <summary>The widget layer per frame: the gallery, and a screen of 400 list cells (a sprite and a label each).</summary>
[MemoryDiagnoser]
public class UIBenchmarks
{
    private HeadlessHost _host = null!;
    private UIRoot _gallery = null!;
    private UIRoot _cells = null!;
    private Label _label = null!;
    private readonly NullRenderer _renderer = new();
    private int _flip;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _gallery = new SceneObject("Gallery Root").AddComponent<UIRoot>();
        WidgetGallery.Build(_gallery);

        _cells = new SceneObject("Cells Root").AddComponent<UIRoot>();
        var grid = new SceneObject("grid", _cells.Transform).AddComponent<Grid>();
        grid.Transform.LocalPosition = new Vector3(-600, 340, 0);
        grid.CellWidth = 60;
        grid.CellHeight = 36;
        // With 400 cells this makes 20 lines of 20, an area of 1,200 by 720 units.
        grid.MaxPerLine = 20;
        for (int i = 0; i < 400; i++)
        {
            var cell = new SceneObject("cell" + i, grid.Transform);
            var face = cell.AddComponent<SpriteWidget>();
            face.SpriteName = "slot_" + (i % 7);
            // Four units smaller than the grid pitch both ways, so neighbouring faces don't touch.
            face.SetDimensions(56, 32);
            cell.AddComponent<Button>();
            var text = new SceneObject("count", cell.Transform).AddComponent<Label>();
            text.SetDimensions(50, 20);
            text.FontSize = 16;
            text.Text = "[FFD93C]x[-]" + i;
        }

        _label = new SceneObject("label", _cells.Transform).AddComponent<Label>();
        _label.SetDimensions(400, 200);
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void GalleryLayoutAndDraw()
    {
        _gallery.LayoutNow();
        _gallery.Render(_renderer);
    }

    [Benchmark]
    public void CellsLayoutAndDraw()
    {
        _cells.LayoutNow();
        _cells.Render(_renderer);
    }

    /// <summary>
    /// Does no layout of its own, so it tests the positions left by Setup's step.
    /// </summary>
    [Benchmark]
    public Widget? CellsHitTest() => _cells.HitTest(new Vector2(700, 400));

    [Benchmark]
    public float LabelRelayout()
    {
        // Flips between 0 and 1 so that each call assigns a text different from the last, starting
        // with the green one. Building the string counts towards the measured time and
        // allocations.
        _flip ^= 1;
        _label.Text = (_flip == 0 ? "[FF0000]Red[-] words " : "[00FF00]Green[-] words ") + string.Concat(Enumerable.Repeat("wrap this text again ", 10));
        _label.ProcessText();
        return _label.PrintedFontSize;
    }
}
