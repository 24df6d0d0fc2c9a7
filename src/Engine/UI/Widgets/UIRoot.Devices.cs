using System.Numerics;
using Engine.Input;

namespace Engine.UI;

public sealed partial class UIRoot
{
    private Action? _inputHook;
    private bool _pointerWasHeld;

    /// <summary>
    /// Turns this frame's input from the world's input service into widget events, at the Input
    /// stage right after the service has read its source (the window's devices, or a script in
    /// tests): the pointer as pointer 0 (moves, then presses and releases in the order they
    /// happened), the wheel, the back key, typed text, Backspace and Enter.
    /// </summary>
    private void RouteInputState()
    {
        var input = InputState.Of(SceneObject.World);
        var at = input.PointerPosition;
        if (input.PointerDelta != Vector2.Zero)
        {
            HandlePointer(PointerEvent.Move(at));
        }

        bool pressed = input.PointerPressed, released = input.PointerReleased;
        if (pressed && released && _pointerWasHeld)
        {
            // Held, let go and pressed again within one frame.
            HandlePointer(PointerEvent.Up(at));
            HandlePointer(PointerEvent.Down(at));
        }
        else
        {
            if (pressed)
            {
                HandlePointer(PointerEvent.Down(at));
            }

            if (released)
            {
                HandlePointer(PointerEvent.Up(at));
            }
        }

        _pointerWasHeld = input.PointerHeld;
        if (input.Wheel != 0f)
        {
            HandlePointer(PointerEvent.Scroll(at, input.Wheel));
        }

        if (input.BackPressed)
        {
            HandleKey(UIKey.Back);
        }

        // Order within a frame is not kept: text first, so a Backspace or Enter typed with it acts on it.
        if (input.Text.Length > 0)
        {
            HandleText(input.Text);
        }

        if (input.GetKeyDown(Key.Backspace))
        {
            HandleKey(UIKey.Backspace);
        }

        if (input.GetKeyDown(Key.Enter))
        {
            HandleKey(UIKey.Submit);
        }
    }
}
