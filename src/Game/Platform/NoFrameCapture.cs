using Engine.Hosting;

namespace Game.Platform;

/// <summary>Where no window draws (headless runs): every capture fails on the next frame.</summary>
public sealed class NoFrameCapture : IFrameCapture
{
    public void CaptureNextFrame(string path, Action<string> done) =>
        World.Current.MainThread.Post(() => done("there is no window to capture"));
}
