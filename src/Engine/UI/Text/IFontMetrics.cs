namespace Engine.UI.Text;

/// <summary>How wide and tall the glyphs of one font are, at any size, in the units of that size.</summary>
public interface IFontMetrics
{
    /// <summary>Horizontal advance of one character at this font size.</summary>
    float Advance(char c, float size);

    /// <summary>How much closer (negative) or further the font sets <paramref name="right"/> after <paramref name="left"/>: its kerning.</summary>
    float Kerning(char left, char right, float size) => 0f;

    /// <summary>Height of one line at this font size.</summary>
    float LineHeight(float size);
}
