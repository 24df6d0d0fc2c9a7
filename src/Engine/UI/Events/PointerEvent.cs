/*
 * Carries one raw pointer input to a root as an immutable value, built by a factory for each
 * action so that fields the action does not use keep a neutral value: Wheel is 0 for everything
 * but a scroll.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>One pointer input for a root: what happened, where on screen (pixels, y down), which touch.</summary>
public readonly record struct PointerEvent(PointerAction Action, Vector2 Position, int PointerId = 0, float Wheel = 0f)
{
    public static PointerEvent Down(Vector2 position, int pointerId = 0) => new(PointerAction.Down, position, pointerId);

    public static PointerEvent Move(Vector2 position, int pointerId = 0) => new(PointerAction.Move, position, pointerId);

    public static PointerEvent Up(Vector2 position, int pointerId = 0) => new(PointerAction.Up, position, pointerId);

    public static PointerEvent Cancel(Vector2 position, int pointerId = 0) => new(PointerAction.Cancel, position, pointerId);

    /// <summary>
    /// Has no pointer id to give, so 0 fills that place: Scroll(p, -2) yields PointerId 0 and Wheel
    /// -2.
    /// </summary>
    public static PointerEvent Scroll(Vector2 position, float notches) => new(PointerAction.Wheel, position, 0, notches);
}
