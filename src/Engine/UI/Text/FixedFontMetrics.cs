namespace Engine.UI.Text;

/// <summary>
/// A font whose glyphs all have the same width: <see cref="GlyphWidthFactor"/> of the size for
/// narrow characters, <see cref="WideGlyphWidthFactor"/> for the wide ones of East Asian scripts.
/// The headless stand-in font; with the defaults it measures like the recording renderer.
/// </summary>
public sealed class FixedFontMetrics : IFontMetrics
{
    public float GlyphWidthFactor { get; init; } = 0.5f;

    public float WideGlyphWidthFactor { get; init; } = 1f;

    public float LineHeightFactor { get; init; } = 1f;

    public float Advance(char c, float size) => size * (TextLayout.IsWide(c) ? WideGlyphWidthFactor : GlyphWidthFactor);

    public float LineHeight(float size) => size * LineHeightFactor;
}
