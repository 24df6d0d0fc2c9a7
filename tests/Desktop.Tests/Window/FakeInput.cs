using System.Runtime.InteropServices;

namespace Desktop.Tests.Window;

/// <summary>Sends pointer, wheel and key events to the X display through the XTest extension, as a person would.</summary>
public sealed class FakeInput : IDisposable
{
    /// <summary>The X keysym of the back key.</summary>
    public const int EscapeKeysym = 0xFF1B;

    private readonly nint _display;

    public FakeInput(string display)
    {
        _display = XOpenDisplay(display);
        if (_display == 0)
        {
            throw new InvalidOperationException($"Display {display} does not open for input.");
        }
    }

    public void MoveTo(int x, int y) => Send(() => XTestFakeMotionEvent(_display, -1, x, y, 0));

    /// <summary>Button 1 is the left button; 4 and 5 are the wheel up and down.</summary>
    public void Button(uint button, bool down) => Send(() => XTestFakeButtonEvent(_display, button, down ? 1 : 0, 0));

    public void Click(uint button)
    {
        Button(button, true);
        Button(button, false);
    }

    public void Key(int keysym)
    {
        Key(keysym, down: true);
        Key(keysym, down: false);
    }

    /// <summary>A key pressed or released by its X keysym.</summary>
    public void Key(int keysym, bool down)
    {
        uint code = XKeysymToKeycode(_display, (nuint)keysym);
        Send(() => XTestFakeKeyEvent(_display, code, down ? 1 : 0, 0));
    }

    public void Escape() => Key(EscapeKeysym);

    private void Send(Func<int> send)
    {
        if (send() == 0)
        {
            throw new InvalidOperationException("The display refused a fake input event (no XTest extension?).");
        }

        // Waits until the display has taken the event, so it is queued for the window before a
        // stepped frame reads its input (a busy display would otherwise see it frames later).
        XSync(_display, 0);
    }

    public void Dispose() => XCloseDisplay(_display);

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    private static extern uint XKeysymToKeycode(nint display, nuint keysym);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(nint display, uint keycode, int isPress, nuint delay);
}
