using Engine.Raylib;
using Engine.UI;

namespace Desktop.Tests.Window;

/// <summary>Frames of a stepped window captured to the capture folder, and the ink of a label checked in one.</summary>
public static class WindowShots
{
    public static Capture Shot(DesktopHost host, string name)
    {
        Directory.CreateDirectory(SteppedWindow.CaptureFolder);
        string shot = Path.Combine(SteppedWindow.CaptureFolder, name);
        host.CaptureNextFrame(shot);
        host.RunFrame();
        Assert.Equal(string.Empty, host.LastCaptureError);
        return Capture.Read(shot);
    }

    public static void AssertInk(Capture frame, Label label, string what)
    {
        Assert.False(string.IsNullOrEmpty(label.Text), what + " has no text");
        var colour = StandInColour.ToBytes(label.Color);
        Assert.True(frame.Count(label.ScreenRect, colour, 48) > 10, $"{what} \"{label.Text}\" in {colour} at {label.ScreenRect}");
    }
}
