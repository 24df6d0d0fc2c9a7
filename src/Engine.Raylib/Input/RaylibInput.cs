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

        var keys = TextEditKeys.None;
        keys |= Pressed(KeyboardKey.Backspace) ? TextEditKeys.Backspace : 0;
        keys |= Pressed(KeyboardKey.Delete) ? TextEditKeys.Delete : 0;
        keys |= Pressed(KeyboardKey.Enter) || Pressed(KeyboardKey.KpEnter) ? TextEditKeys.Enter : 0;
        keys |= Pressed(KeyboardKey.Left) ? TextEditKeys.Left : 0;
        keys |= Pressed(KeyboardKey.Right) ? TextEditKeys.Right : 0;
        keys |= Pressed(KeyboardKey.Home) ? TextEditKeys.Home : 0;
        keys |= Pressed(KeyboardKey.End) ? TextEditKeys.End : 0;
        keys |= Pressed(KeyboardKey.Tab) ? TextEditKeys.Tab : 0;

        return new DesktopInputFrame
        {
            Pointer = design,
            PointerInside = RL.IsCursorOnScreen() && design.X >= 0 && design.Y >= 0 && design.X < fit.DesignSize.X && design.Y < fit.DesignSize.Y,
            TouchDown = RL.IsMouseButtonDown(MouseButton.Left),
            TouchBegan = RL.IsMouseButtonPressed(MouseButton.Left),
            TouchEnded = RL.IsMouseButtonReleased(MouseButton.Left),
            Wheel = RL.GetMouseWheelMove(),
            BackPressed = RL.IsKeyPressed(KeyboardKey.Escape),
            TypedText = _typed.Length == 0 ? string.Empty : _typed.ToString(),
            EditKeys = keys,
        };
    }

    private static bool Pressed(KeyboardKey key) => RL.IsKeyPressed(key) || RL.IsKeyPressedRepeat(key);
}
