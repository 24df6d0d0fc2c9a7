using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Places its children on a grid of equal cells from its own position: the first cell at (0, 0),
/// columns to the right, rows downwards, <see cref="MaxPerLine"/> cells per line.
/// </summary>
public sealed class Grid : ChildLayout
{
    private float _cellWidth = 100f;
    private float _cellHeight = 100f;
    private int _maxPerLine;

    public GridArrangement Arrangement { get; set; }

    public float CellWidth
    {
        get => _cellWidth;
        set => _cellWidth = UIMath.Size(value);
    }

    public float CellHeight
    {
        get => _cellHeight;
        set => _cellHeight = UIMath.Size(value);
    }

    /// <summary>Cells per row (horizontal) or per column (vertical); 0 puts all on one line.</summary>
    public int MaxPerLine
    {
        get => _maxPerLine;
        set => _maxPerLine = Math.Max(0, value);
    }

    protected override void Place(List<Transform> children)
    {
        int perLine = _maxPerLine > 0 ? _maxPerLine : int.MaxValue;
        for (int i = 0; i < children.Count; i++)
        {
            int along = i % perLine;
            int line = i / perLine;
            (int column, int row) = Arrangement == GridArrangement.Horizontal ? (along, line) : (line, along);
            var t = children[i];
            t.LocalPosition = new Vector3(column * _cellWidth, -row * _cellHeight, t.LocalPosition.Z);
        }
    }
}
