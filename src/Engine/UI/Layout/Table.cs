using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Places its children in rows and columns sized by their content: each column as wide as its
/// widest child, each row as tall as its tallest, with <see cref="Padding"/> around every cell.
/// </summary>
public sealed class Table : ChildLayout
{
    private int _columns;

    /// <summary>Children per row; 0 puts all on one row.</summary>
    public int Columns
    {
        get => _columns;
        set => _columns = Math.Max(0, value);
    }

    public TableDirection Direction { get; set; }

    /// <summary>Space on each side of every cell, in UI units.</summary>
    public Vector2 Padding { get; set; }

    protected override void Place(List<Transform> children)
    {
        if (children.Count == 0)
        {
            return;
        }

        int columns = _columns > 0 ? _columns : children.Count;
        int rows = (children.Count + columns - 1) / columns;
        var boxes = children.Select(c => WidgetBounds.Calculate(c, c) ?? new UIBounds(Vector2.Zero, Vector2.Zero)).ToArray();
        var widths = new float[columns];
        var heights = new float[rows];
        for (int i = 0; i < children.Count; i++)
        {
            widths[i % columns] = MathF.Max(widths[i % columns], boxes[i].Size.X);
            heights[i / columns] = MathF.Max(heights[i / columns], boxes[i].Size.Y);
        }

        float y = Direction == TableDirection.Down ? -Padding.Y : Padding.Y;
        for (int row = 0; row < rows; row++)
        {
            float x = Padding.X;
            for (int column = 0; column < columns; column++)
            {
                int i = (row * columns) + column;
                if (i >= children.Count)
                {
                    break;
                }

                var b = boxes[i];
                var t = children[i];
                float py = Direction == TableDirection.Down ? y - b.Max.Y : y - b.Min.Y;
                t.LocalPosition = new Vector3(x - b.Min.X, py, t.LocalPosition.Z);
                x += widths[column] + (2f * Padding.X);
            }

            y += Direction == TableDirection.Down ? -(heights[row] + (2f * Padding.Y)) : heights[row] + (2f * Padding.Y);
        }
    }
}
