using System.Numerics;

namespace Engine.Raylib.Input;

/// <summary>
/// What the player did since the last frame, in design coordinates. The mouse stands in for a
/// single touch: the left button is the finger. Escape is the back key.
/// </summary>
public sealed record DesktopInputFrame
{
    public static readonly DesktopInputFrame None = new();

    public Vector2 Pointer { get; init; }

    /// <summary>Whether the pointer is over the design area (not over the bars or outside the window).</summary>
    public bool PointerInside { get; init; }

    public bool TouchDown { get; init; }

    public bool TouchBegan { get; init; }

    public bool TouchEnded { get; init; }

    /// <summary>Wheel notches this frame; positive scrolls up (content moves down).</summary>
    public float Wheel { get; init; }

    public bool BackPressed { get; init; }

    /// <summary>Characters typed this frame, in order.</summary>
    public string TypedText { get; init; } = string.Empty;

    /// <summary>Editing keys pressed (or repeating) this frame.</summary>
    public TextEditKeys EditKeys { get; init; }
}
