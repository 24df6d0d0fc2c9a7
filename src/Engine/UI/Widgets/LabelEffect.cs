namespace Engine.UI;

public enum LabelEffect
{
    None,

    /// <summary>A copy of the text behind it, offset by the effect distance.</summary>
    Shadow,

    /// <summary>A line around each glyph, as wide as the effect distance's x.</summary>
    Outline,
}
