using Desktop.Tests.Screens;
using Engine.Raylib;
using Engine.UI;

namespace Desktop.Tests.Window;

/// <summary>XTest clicks on a stepped window's widgets.</summary>
public static class XClick
{
    // A press and a release at the widget's middle, each held until the input service saw it; given
    // again while the click changed nothing (an animation may have held the gate).
    public static void Until(TestDisplay display, DesktopHost host, Widget widget, Func<bool> done)
    {
        for (int attempt = 0; attempt < 5 && !done(); attempt++)
        {
            Hold(display, host, widget, frames: 1);

            for (int i = 0; i < 60 && !done(); i++)
            {
                host.RunFrame();
            }
        }

        Assert.True(done(), $"the click on {widget.SceneObject.Name} at {widget.ScreenRect.Center} (pointer {host.Input.PointerPosition})");
    }

    /// <summary>A press at the widget's middle held for a number of drawn frames once the input service saw it, then released.</summary>
    public static void Hold(TestDisplay display, DesktopHost host, Widget widget, int frames)
    {
        var at = widget.ScreenRect.Center;
        var window = Raylib_cs.Raylib.GetWindowPosition();
        display.Input.MoveTo((int)(window.X + at.X), (int)(window.Y + at.Y));
        host.RunFrame();
        display.Input.Button(1, down: true);
        for (int i = 0; i < 30 && !host.Input.PointerHeld; i++)
        {
            host.RunFrame();
        }

        for (int i = 0; i < frames; i++)
        {
            host.RunFrame();
        }

        display.Input.Button(1, down: false);
        for (int i = 0; i < 30 && host.Input.PointerHeld; i++)
        {
            host.RunFrame();
        }
    }

    /// <summary>The next drawn frame written under the capture folder and read back.</summary>
    public static Capture Shot(DesktopHost host, string name)
    {
        Directory.CreateDirectory(SteppedWindow.CaptureFolder);
        string shot = Path.Combine(SteppedWindow.CaptureFolder, name);
        var record = DrawRecord.Of(host);
        host.CaptureNextFrame(shot);
        record.Ask(shot);
        host.RunFrame();
        Assert.Equal(string.Empty, host.LastCaptureError);
        WindowLook.Check(name, record.Take());
        return Capture.Read(shot);
    }

    /// <summary>The label has a text and its ink shows in its rectangle.</summary>
    public static void AssertInk(Capture frame, Label label, string what)
    {
        Assert.False(string.IsNullOrEmpty(label.Text), what + " has no text");
        var colour = StandInColour.ToBytes(label.Color);
        Assert.True(frame.Count(label.ScreenRect, colour, 48) > 10, $"{what} \"{label.Text}\" in {colour} at {label.ScreenRect}");
    }
}
