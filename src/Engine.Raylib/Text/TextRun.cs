namespace Engine.Raylib.Text;

/// <summary>
/// A stretch of a text drawn from one font: <see cref="Start"/> and <see cref="Length"/> index
/// UTF-16 units. <see cref="Face"/> is null where no font has the characters (drawn as boxes).
/// </summary>
public readonly record struct TextRun(int Start, int Length, FontFace? Face);
