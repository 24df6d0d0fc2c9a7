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
    private readonly string? _text;
    private readonly ReadOnlyMemory<char> _chars;

    /// <summary>The run's text; a run given as <see cref="Chars"/> makes its string only when this is read.</summary>
    public string Text
    {
        get => _text ?? _chars.ToString();
        init => _text = value;
    }

    /// <summary>The run's characters, which a label hands over from its kept layout without making a string.</summary>
    public ReadOnlyMemory<char> Chars
    {
        get => _text is not null ? _text.AsMemory() : _chars;
        init => _chars = value;
    }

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

    /// <summary>
    /// The text is drawn at a passing scale (it grew or shrank since its last draw, as in a popup's
    /// opening): the backend may draw it from glyphs of a nearby size, scaled, rather than keep
    /// glyphs of every size it passes through. A text at rest is drawn from glyphs of its own size.
    /// </summary>
    public bool Scaling { get; init; }
}
