using System.Numerics;

namespace Engine.UI;

/// <summary>The pointer an event handler is being called for: where it is and where it was pressed, in UI units.</summary>
public readonly record struct PointerInfo(int PointerId, Vector2 ScreenPosition, Vector2 Position, Vector2 PressPosition, bool IsDragging)
{
    /// <summary>Movement since the press, in UI units.</summary>
    public Vector2 TotalDelta => Position - PressPosition;
}
