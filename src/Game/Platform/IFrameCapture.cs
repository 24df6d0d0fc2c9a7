namespace Game.Platform;

/// <summary>Reads the next finished frame of the window into a PNG file.</summary>
public interface IFrameCapture
{
    /// <summary>Writes the next drawn frame to <paramref name="path"/>; <paramref name="done"/> gets "" when written, else the reason.</summary>
    void CaptureNextFrame(string path, Action<string> done);
}
