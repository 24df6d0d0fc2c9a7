using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Reuse;

namespace Bench;

/// <summary>
/// One whole frame (update, the list's watch, the view's late step, layout and draw) of a
/// 10,000-row, two-column recycling list of item-like cells (a frame, an icon and a count), 600 x
/// 500 with cells of 300 x 100: scrolled by one pitch each frame (the wrapped cells refilled), and
/// coasting after flings of about eight pitches (the first frames move more than a pitch and
/// refill every cell). With <see cref="Counts"/> off the refilled cells change only their icon, so
/// the figures show the list's own work apart from the labels' text layout of the new rows.
/// </summary>
[MemoryDiagnoser]
public class ReuseListBenchmarks
{
    private const int Rows = 10_000;
    private const int Pitch = 100;
    private const float Frame = 1f / 60f;

    private HeadlessHost _host = null!;
    private UIReuseGrid _grid = null!;
    private UIReuseScrollView _view = null!;
    private string[] _icons = null!;
    private string[] _counts = null!;
    private int _direction = 1;

    /// <summary>Refilled cells write their row's count into their label (laid out afresh).</summary>
    [Params(true, false)]
    public bool Counts { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var root = new SceneObject("Root").AddComponent<UIRoot>();
        root.Renderer = new NullRenderer();
        _icons = Enumerable.Range(0, Rows).Select(i => "icon_item_" + (i % 40)).ToArray();
        _counts = Enumerable.Range(0, Rows).Select(i => "x" + ((i * 37) % 9999)).ToArray();
        _grid = UiKit.ReuseList(root.Transform, "List", 0, 0, 600, 500, 300, Pitch, 2, ScrollMovement.Vertical, 1);
        _view = _grid.m_ReuseScrollView!;
        _grid.InitData(MakeCell);
        _grid.ClearItem(false);
        for (int i = 0; i < Rows; i++)
        {
            _grid.AddItem(new ReuseCellData(), false);
        }

        _grid.UpdateAllCellData();
        _host.Step(Frame);
        _host.Step(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void ScrollOnePitchPerFrame()
    {
        float y = _view.Transform.LocalPosition.Y;
        if ((_direction > 0 && y >= (Rows / 2 * Pitch) - 1000) || (_direction < 0 && y <= Pitch))
        {
            _direction = -_direction;
        }

        _view.MoveRelative(new Vector2(0, _direction * Pitch));
        _host.Step(Frame);
    }

    [Benchmark]
    public void FlingFrame()
    {
        if (_view.Momentum == Vector2.Zero)
        {
            float y = _view.Transform.LocalPosition.Y;
            if ((_direction > 0 && y >= (Rows / 2 * Pitch) - 3000) || (_direction < 0 && y <= 3000))
            {
                _direction = -_direction;
            }

            _view.MoveEnabled = true;
            _view.Momentum = new Vector2(0, _direction * 7200f); // about eight pitches before it stops
        }

        _host.Step(Frame);
    }

    private SceneObject MakeCell()
    {
        var obj = new SceneObject(_host.World, "Slot");
        var frame = obj.AddComponent<SpriteWidget>();
        frame.SpriteName = "slot_frame";
        frame.Pivot = WidgetPivot.TopLeft;
        frame.SetDimensions(296, 96);
        obj.AddComponent<UIReuseDragScrollView>();
        var icon = UiKit.Sprite(obj.Transform, "Icon", "icon_item_0", 50, -48, 80, 80, 2, SpriteDrawMode.Simple);
        var count = UiKit.Label(obj.Transform, "Count", 200, -48, 160, 40, 28, 3);
        var cell = obj.AddComponent<BenchCell>();
        cell.Owner = this;
        cell.Icon = icon;
        cell.Count = count;
        return obj;
    }

    private sealed class BenchCell : UIReuseScrollViewCell
    {
        public ReuseListBenchmarks Owner = null!;
        public SpriteWidget Icon = null!;
        public Label Count = null!;

        public override void UpdateData(IReuseCellData CellData)
        {
            Icon.SpriteName = Owner._icons[CellData.Index];
            if (Owner.Counts)
            {
                Count.Text = Owner._counts[CellData.Index];
            }
        }
    }
}
