using System.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Input;

/// <summary>The window's mouse and keyboard, as Raylib polled them at the end of the last frame.</summary>
public sealed class RaylibInput : IDesktopInput
{
    private readonly StringBuilder _typed = new();

    public DesktopInputFrame Read(ScreenFit fit)
    {
        var design = fit.ToDesign(RL.GetMousePosition());
        _typed.Clear();
        for (int ch = RL.GetCharPressed(); ch != 0; ch = RL.GetCharPressed())
        {
            if (ch >= 0x20 && System.Text.Rune.IsValid(ch))
            {
                _typed.Append(char.ConvertFromUtf32(ch));
            }
        }

        // Presses come from Raylib's queue, so a key pressed and released within one frame still
        // counts; holding a key repeats through the repeat flag.
        var keys = TextEditKeys.None;
        bool back = false;
        for (var key = (KeyboardKey)RL.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)RL.GetKeyPressed())
        {
            back |= key == KeyboardKey.Escape;
            keys |= EditKey(key);
        }

        foreach (var key in s_editKeys)
        {
            keys |= RL.IsKeyPressedRepeat(key) ? EditKey(key) : TextEditKeys.None;
        }

        return new DesktopInputFrame
        {
            Pointer = design,
            PointerInside = RL.IsCursorOnScreen() && design.X >= 0 && design.Y >= 0 && design.X < fit.DesignSize.X && design.Y < fit.DesignSize.Y,
            TouchDown = RL.IsMouseButtonDown(MouseButton.Left),
            TouchBegan = RL.IsMouseButtonPressed(MouseButton.Left),
            TouchEnded = RL.IsMouseButtonReleased(MouseButton.Left),
            Wheel = RL.GetMouseWheelMove(),
            BackPressed = back,
            TypedText = _typed.Length == 0 ? string.Empty : _typed.ToString(),
            EditKeys = keys,
        };
    }

    private static readonly KeyboardKey[] s_editKeys =
    [
        KeyboardKey.Backspace, KeyboardKey.Delete, KeyboardKey.Enter, KeyboardKey.KpEnter, KeyboardKey.Left,
        KeyboardKey.Right, KeyboardKey.Home, KeyboardKey.End, KeyboardKey.Tab,
    ];

    private static TextEditKeys EditKey(KeyboardKey key) => key switch
    {
        KeyboardKey.Backspace => TextEditKeys.Backspace,
        KeyboardKey.Delete => TextEditKeys.Delete,
        KeyboardKey.Enter or KeyboardKey.KpEnter => TextEditKeys.Enter,
        KeyboardKey.Left => TextEditKeys.Left,
        KeyboardKey.Right => TextEditKeys.Right,
        KeyboardKey.Home => TextEditKeys.Home,
        KeyboardKey.End => TextEditKeys.End,
        KeyboardKey.Tab => TextEditKeys.Tab,
        _ => TextEditKeys.None,
    };
}
