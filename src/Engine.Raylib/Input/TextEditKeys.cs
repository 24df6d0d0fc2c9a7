namespace Engine.Raylib.Input;

/// <summary>Keys a text field reacts to besides typed characters.</summary>
[Flags]
public enum TextEditKeys
{
    None = 0,
    Backspace = 1,
    Delete = 2,
    Enter = 4,
    Left = 8,
    Right = 16,
    Home = 32,
    End = 64,
    Tab = 128,
}
