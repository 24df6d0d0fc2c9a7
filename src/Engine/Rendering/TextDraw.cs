namespace Engine.Rendering;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>
/// One run of text already laid out by the widget layer: a single line in one colour at a
/// position. The backend only places glyphs; wrapping, markup and overflow are decided before.
/// </summary>
public readonly record struct TextDraw
{
    public string Text { get; init; }

    /// <summary>Font resource path ("Fonts/..."), or null for the default font.</summary>
    public string? Font { get; init; }

    public float Size { get; init; }

    /// <summary>Top-left of the run in screen pixels.</summary>
    public System.Numerics.Vector2 Position { get; init; }

    public Color Color { get; init; }

    /// <summary>Bottom colour of a vertical gradient, or null for none.</summary>
    public Color? GradientBottom { get; init; }

    public Color? Outline { get; init; }

    public float OutlineWidth { get; init; }

    public Color? Shadow { get; init; }

    public System.Numerics.Vector2 ShadowOffset { get; init; }
}
