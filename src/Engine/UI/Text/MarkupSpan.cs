using Engine.Rendering;

namespace Engine.UI.Text;

/// <summary>A piece of label text in one style: its inline colour (null: the label's own) and whether it is subscript.</summary>
public readonly record struct MarkupSpan(string Text, Color? Color, bool Subscript);
