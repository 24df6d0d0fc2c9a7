using Engine.Raylib;
using Game.Platform;

namespace Desktop;

/// <summary>The window's finished frames for the game's captures, read as --screenshot reads them.</summary>
public sealed class WindowFrameCapture(DesktopHost host) : IFrameCapture
{
    public void CaptureNextFrame(string path, Action<string> done) => host.CaptureNextFrame(path, done);
}
