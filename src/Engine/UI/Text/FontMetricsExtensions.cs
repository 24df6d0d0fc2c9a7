namespace Engine.UI.Text;

/// <summary>Measures on any font's metrics, by the rule the text layout places characters with.</summary>
public static class FontMetricsExtensions
{
    /// <summary>
    /// The width of one run on one line: its characters' advances, each pair's kerning between them
    /// (a line break or a character of no advance ends a pair), as the layout and the window set it.
    /// </summary>
    public static float RunWidth(this IFontMetrics font, ReadOnlySpan<char> text, float size)
    {
        float width = 0f, before = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            float advance = c is '\n' or '\r' ? 0f : font.Advance(c, size);
            if (i > 0 && before != 0f && advance != 0f)
            {
                width += font.Kerning(text[i - 1], c, size);
            }

            width += advance;
            before = advance;
        }

        return width;
    }
}
