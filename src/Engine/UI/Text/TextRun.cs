using Engine.Rendering;

namespace Engine.UI.Text;

/// <summary>A piece of one printed line in one style, at <see cref="X"/> units from the line's start.</summary>
public readonly record struct TextRun(string Text, Color? Color, bool Subscript, float X, float Width);
