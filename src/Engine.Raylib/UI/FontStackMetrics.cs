using Engine.Raylib.Text;
using Engine.UI.Text;

namespace Engine.Raylib.UI;

/// <summary>
/// A font stack's widths as the widget layer measures text, so labels wrap, align and shrink to the
/// glyphs the window draws. A line is as tall as its size, as the renderer draws it.
/// </summary>
internal sealed class FontStackMetrics : IFontMetrics
{
    private readonly FontStack _stack;

    public FontStackMetrics(FontStack stack) => _stack = stack;

    public float Advance(char c, float size)
    {
        FontFace? face = null;
        return _stack.Advance(c, size, ref face);
    }

    public float Kerning(char left, char right, float size) => _stack.Kerning(left, right, size);

    public float LineHeight(float size) => size;
}
