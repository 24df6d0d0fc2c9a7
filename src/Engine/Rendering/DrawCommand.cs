using System.Numerics;

namespace Engine.Rendering;

public enum DrawKind
{
    Begin,
    End,
    PushClip,
    PopClip,
    FillRect,
    StrokeRect,
    Line,
    Circle,
    Sprite,
    Text,
    FillGradient,
    TriangleFan,
}

/// <summary>One recorded draw, with the clip rectangle in force when it was issued.</summary>
public sealed record DrawCommand(DrawKind Kind, Rect Clip)
{
    public Rect Rect { get; init; }

    public Color Color { get; init; }

    public float Thickness { get; init; }

    public float CornerRadius { get; init; }

    public Vector2 From { get; init; }

    public Vector2 To { get; init; }

    public SpriteDraw? Sprite { get; init; }

    public TextDraw? Text { get; init; }

    /// <summary>Soft edge width of a soft clip, in pixels.</summary>
    public Vector2 Softness { get; init; }

    /// <summary>Bottom colour of a gradient fill (<see cref="Color"/> is the top).</summary>
    public Color ColorBottom { get; init; }

    /// <summary>The additive tint of a sprite (transparent black for none).</summary>
    public Color AddColor { get; init; }

    /// <summary>The hue, saturation and value shift of a sprite, or null for none.</summary>
    public ColorShift? Shift { get; init; }

    /// <summary>The points of a triangle fan, the first one the centre.</summary>
    public Vector2[]? Points { get; init; }
}
