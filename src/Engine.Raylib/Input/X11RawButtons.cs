using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Raylib.Input;

/// <summary>
/// The left button's presses and releases as the X server reports them, each one, in order: raw
/// events of the input extension, taken on a connection of our own (selected on the root window,
/// where every client may listen without taking anything from the window's own connection). Raylib
/// keeps only the buttons' state, so a press and release that both arrive between two of its polls
/// (a touchpad's tap) would leave no trace there. Null from <see cref="TryOpen"/> without an X
/// display or without the extension (a pure Wayland session): the window then has only the state.
/// </summary>
internal sealed unsafe class X11RawButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int XIRawButtonPress = 15, XIRawButtonRelease = 16;
    private const int XIAllMasterDevices = 1;
    private const int LeftButton = 1;

    // XEvent is a union of 24 longs; the cookie's fields and the raw event's button sit at these offsets.
    private const int EventSize = 24 * 8;
    private const int CookieExtension = 32, CookieEvtype = 36, CookieData = 48, RawDetail = 56;

    private readonly nint _display;
    private readonly int _opcode;

    private X11RawButtons(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>Listens on the display the window is on, or answers null (logged once) when it cannot.</summary>
    public static X11RawButtons? TryOpen()
    {
        try
        {
            nint display = Xlib.XOpenDisplay(0); // the display DISPLAY names, as the window's own connection takes it
            if (display == 0)
            {
                return null;
            }

            int major = 2, minor = 1;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0 || major < 2)
            {
                Xlib.XCloseDisplay(display);
                Log.Once(LogLevel.Debug, "x11-raw-buttons", "The display has no input extension 2: a click shorter than one frame may be missed.");
                return null;
            }

            byte* bits = stackalloc byte[4];
            bits[XIRawButtonPress >> 3] |= 1 << (XIRawButtonPress & 7);
            bits[XIRawButtonRelease >> 3] |= 1 << (XIRawButtonRelease & 7);
            var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = bits };
            XISelectEvents(display, Xlib.XDefaultRootWindow(display), ref mask, 1);
            Xlib.XFlush(display);
            return new X11RawButtons(display, opcode);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Once(LogLevel.Debug, "x11-raw-buttons", $"No X input library ({ex.Message}): a click shorter than one frame may be missed.");
            return null;
        }
    }

    /// <summary>Adds what came since the last call, true a press and false a release, in order; true when anything came.</summary>
    public bool Drain(List<bool> into)
    {
        bool any = false;
        byte* ev = stackalloc byte[EventSize];
        while (Xlib.XPending(_display) > 0)
        {
            Xlib.XNextEvent(_display, ev);
            if (*(int*)ev != GenericEvent || *(int*)(ev + CookieExtension) != _opcode)
            {
                continue;
            }

            int type = *(int*)(ev + CookieEvtype);
            if ((type == XIRawButtonPress || type == XIRawButtonRelease) && XGetEventData(_display, ev) != 0)
            {
                byte* raw = *(byte**)(ev + CookieData);
                if (raw != null && *(int*)(raw + RawDetail) == LeftButton)
                {
                    into.Add(type == XIRawButtonPress);
                    any = true;
                }

                XFreeEventData(_display, ev);
            }
        }

        return any;
    }

    public void Dispose() => Xlib.XCloseDisplay(_display);

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [DllImport("libX11.so.6")]
    private static extern int XQueryExtension(nint display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport("libX11.so.6")]
    private static extern int XGetEventData(nint display, byte* cookie);

    [DllImport("libX11.so.6")]
    private static extern void XFreeEventData(nint display, byte* cookie);

    [DllImport("libXi.so.6")]
    private static extern int XIQueryVersion(nint display, ref int major, ref int minor);

    [DllImport("libXi.so.6")]
    private static extern int XISelectEvents(nint display, nint window, ref XIEventMask masks, int count);
}
