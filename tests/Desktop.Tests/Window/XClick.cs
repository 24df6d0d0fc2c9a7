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
            var at = widget.ScreenRect.Center;
            var window = Raylib_cs.Raylib.GetWindowPosition();
            display.Input.MoveTo((int)(window.X + at.X), (int)(window.Y + at.Y));
            host.RunFrame();
            display.Input.Button(1, down: true);
            for (int i = 0; i < 30 && !host.Input.PointerHeld; i++)
            {
                host.RunFrame();
            }

            host.RunFrame();
            display.Input.Button(1, down: false);
            for (int i = 0; i < 30 && host.Input.PointerHeld; i++)
            {
                host.RunFrame();
            }

            for (int i = 0; i < 60 && !done(); i++)
            {
                host.RunFrame();
            }
        }

        Assert.True(done(), $"the click on {widget.SceneObject.Name} at {widget.ScreenRect.Center} (pointer {host.Input.PointerPosition})");
    }
}
