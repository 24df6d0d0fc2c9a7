using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Tests.UI.Reuse;

/// <summary>A cell that notes every row it is asked to draw in a log shared by its list.</summary>
public sealed class RowCell : UIReuseScrollViewCell
{
    public List<int> Log { get; set; } = new();

    public int Row { get; private set; } = -1;

    public override void UpdateData(IReuseCellData CellData)
    {
        Row = CellData.Index;
        Log.Add(CellData.Index);
    }
}

/// <summary>
/// A recycling list on a headless root: a view of the given size at the root's centre, cells of
/// one pitch with a top-left pivot that pass touches to the view, and a log of the rows drawn.
/// </summary>
public sealed class ReuseListBed : IDisposable
{
    public ReuseListBed(int rows, int columns = 1, ScrollMovement movement = ScrollMovement.Vertical, float viewWidth = 200, float viewHeight = 400, int pitch = 100)
    {
        Pitch = pitch;
        int cellWidth = columns >= 2 && movement == ScrollMovement.Vertical ? (int)viewWidth / columns : pitch;
        int cellHeight = columns >= 2 && movement == ScrollMovement.Horizontal ? (int)viewHeight / columns : pitch;
        Grid = UiKit.ReuseList(UI.Root.Transform, "List", 0, 0, viewWidth, viewHeight, cellWidth, cellHeight, columns, movement, 1);
        View = Grid.m_ReuseScrollView!;
        View.Panel.Clipping = PanelClipping.HardClip;
        Grid.InitData(() => MakeCell(cellWidth, cellHeight));
        Fill(rows);
        UI.Step();
    }

    public UIBed UI { get; } = new();

    public UIReuseGrid Grid { get; }

    public UIReuseScrollView View { get; }

    public int Pitch { get; }

    /// <summary>Rows drawn, in order, since the last <see cref="Drawn"/> was cleared.</summary>
    public List<int> Drawn { get; } = new();

    public IEnumerable<RowCell> Cells => Grid.CellListData!.Cast<RowCell>();

    public IEnumerable<RowCell> Shown => Cells.Where(c => c.SceneObject.ActiveSelf);

    /// <summary>The view's scroll offset along its axis.</summary>
    public float Offset => View.Movement == ScrollMovement.Vertical ? View.Transform.LocalPosition.Y : -View.Transform.LocalPosition.X;

    /// <summary>Refills the list with this many rows, as every screen does.</summary>
    public void Fill(int rows)
    {
        Grid.ClearItem(false);
        for (int i = 0; i < rows; i++)
        {
            Grid.AddItem(new ReuseCellData(), false);
        }

        Grid.UpdateAllCellData();
    }

    /// <summary>Moves the content by this many units along the axis (towards later rows) and runs a frame, so the grid sees it.</summary>
    public void ScrollBy(float units)
    {
        View.MoveRelative(View.Movement == ScrollMovement.Vertical ? new Vector2(0, units) : new Vector2(-units, 0));
        UI.Step();
    }

    /// <summary>Where a shown row's cell stands: (column, line) in pitches.</summary>
    public Dictionary<int, Vector2> Places() => Shown.ToDictionary(
        c => c.Row,
        c => new Vector2(c.Transform.LocalPosition.X / Grid.m_cellWidth, -c.Transform.LocalPosition.Y / Grid.m_cellHeight));

    public void Dispose() => UI.Dispose();

    private SceneObject MakeCell(int width, int height)
    {
        var obj = new SceneObject(UI.Host.World, "Cell");
        var face = obj.AddComponent<SpriteWidget>();
        face.SpriteName = "cell_bg";
        face.Pivot = WidgetPivot.TopLeft;
        face.SetDimensions(width, height);
        obj.AddComponent<UIReuseDragScrollView>();
        obj.AddComponent<RowCell>().Log = Drawn;
        return obj;
    }
}
