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
    /// tests): typed text with Backspace and Enter, then the pointer as pointer 0 (moves, then presses
    /// and releases in the order they happened), the wheel and the back key.
    /// </summary>
    private void RouteInputState()
    {
        var input = InputState.Of(SceneObject.World);

        // Order within a frame is not kept. Typing comes first: a name typed and confirmed with a tap
        // in one frame (a fast typist, a busy machine) is whole when the tap reads it.
        RouteTyping(input);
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
    }

    // Typed text, then the keys typed with it, so a Backspace or Enter acts on it.
    private void RouteTyping(InputState input)
    {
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

        RouteEditingKeys(input);
    }

    // The editing keys of a desktop: Delete, the caret keys (with Shift, selecting), and Ctrl+A, C, X, V.
    private void RouteEditingKeys(InputState input)
    {
        bool shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        bool ctrl = input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl);
        foreach (var (key, plain, shifted) in s_caretKeys)
        {
            if (input.GetKeyDown(key))
            {
                HandleKey(shift ? shifted : plain);
            }
        }

        if (!ctrl)
        {
            return;
        }

        foreach (var (key, command) in s_commandKeys)
        {
            if (input.GetKeyDown(key))
            {
                HandleKey(command);
            }
        }
    }

    private static readonly (Key Key, UIKey Plain, UIKey Shifted)[] s_caretKeys =
    [
        (Key.Delete, UIKey.Delete, UIKey.Delete),
        (Key.Left, UIKey.Left, UIKey.SelectLeft),
        (Key.Right, UIKey.Right, UIKey.SelectRight),
        (Key.Home, UIKey.Home, UIKey.SelectHome),
        (Key.End, UIKey.End, UIKey.SelectEnd),
    ];

    private static readonly (Key Key, UIKey Command)[] s_commandKeys =
    [
        (Key.A, UIKey.SelectAll),
        (Key.C, UIKey.Copy),
        (Key.X, UIKey.Cut),
        (Key.V, UIKey.Paste),
    ];
}
