using Engine.Rendering;

namespace Engine.UI.Text;

/// <summary>
/// A piece of one printed line in one style, at <see cref="X"/> units from the line's start. Its
/// characters lie in the label's kept layout and change when the label is laid out again.
/// </summary>
public readonly record struct TextRun(ReadOnlyMemory<char> Chars, Color? Color, bool Subscript, float X, float Width)
{
    public string Text => Chars.ToString();
}
