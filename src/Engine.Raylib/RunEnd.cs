namespace Engine.Raylib;

/// <summary>Why <see cref="DesktopHost.Run"/> returned.</summary>
public enum RunEnd
{
    WindowClosed,
    ExitRequested,
    FramesDone,
    TimeUp,
}
