using Engine.Raylib;

namespace Engine.Raylib.Input;

/// <summary>Reads the window's input devices once per frame.</summary>
public interface IDesktopInput
{
    DesktopInputFrame Read(ScreenFit fit);
}
