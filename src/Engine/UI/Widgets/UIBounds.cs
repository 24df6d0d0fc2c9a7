using System.Numerics;

namespace Engine.UI;

/// <summary>An axis-aligned box in a widget plane (y grows upwards), by its minimum and maximum corners.</summary>
public readonly record struct UIBounds(Vector2 Min, Vector2 Max)
{
    public static UIBounds FromCenter(Vector2 center, Vector2 size) => new(center - (size / 2f), center + (size / 2f));

    public Vector2 Center => (Min + Max) / 2f;

    public Vector2 Size => Max - Min;

    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    /// <summary>The smallest box holding this one and the point.</summary>
    public UIBounds Encapsulate(Vector2 p) => new(Vector2.Min(Min, p), Vector2.Max(Max, p));

    public UIBounds Encapsulate(UIBounds other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public UIBounds Offset(Vector2 by) => new(Min + by, Max + by);
}
