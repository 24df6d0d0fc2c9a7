using System.Numerics;
using Engine.Scene;
using Engine.Tweens;

namespace Engine.UI;

/// <summary>
/// Places its children on a grid of equal cells from its own position: the first cell at (0, 0),
/// columns to the right, rows downwards, <see cref="MaxPerLine"/> cells per line. With
/// <see cref="Animate"/> the children glide to their places instead of jumping.
/// </summary>
public class Grid : ChildLayout
{
    /// <summary>How long a gliding child takes to its new place.</summary>
    public const float GlideSeconds = 0.25f;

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

    /// <summary>Children glide to their places (on the scaled clock) instead of jumping.</summary>
    public bool Animate { get; set; }

    protected override void Place(List<Transform> children)
    {
        int perLine = _maxPerLine > 0 ? _maxPerLine : int.MaxValue;
        for (int i = 0; i < children.Count; i++)
        {
            int along = i % perLine;
            int line = i / perLine;
            (int column, int row) = Arrangement == GridArrangement.Horizontal ? (along, line) : (line, along);
            var t = children[i];
            var place = new Vector3(column * _cellWidth, -row * _cellHeight, t.LocalPosition.Z);
            t.KillTweens();
            if (Animate)
            {
                t.LocalMoveTo(place, GlideSeconds);
            }
            else
            {
                t.LocalPosition = place;
            }
        }
    }
}
