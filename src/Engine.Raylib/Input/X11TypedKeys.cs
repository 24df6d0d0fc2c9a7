using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Raylib.Input;

/// <summary>
/// The characters of the key presses the X server sends to the program's window, each one, in order,
/// taken on a connection of our own (any number of clients may listen for a window's key presses).
/// Raylib keeps at most 16 typed characters from one poll of the window and drops the rest, so a
/// burst of typing (a pasting tool, a password manager) would lose characters there; these let the
/// input source put back what it dropped. Only plain presses (no Ctrl or Alt) of keys whose symbol
/// is a character count, as with Raylib. Null from <see cref="TryOpen"/> without an X display or
/// without the program's window on it (a pure Wayland session): the window then has Raylib's queue alone.
/// </summary>
internal sealed unsafe class X11TypedKeys : IDisposable
{
    private const int KeyPress = 2, MappingNotify = 34;
    private const long KeyPressMask = 1;
    private const uint ControlMask = 4, Mod1Mask = 8;
    private const nint AnyPropertyType = 0;

    // XEvent is a union of 24 longs; the key event's modifier state sits at this offset.
    private const int EventSize = 24 * 8;
    private const int KeyState = 80;

    private readonly nint _display;

    private X11TypedKeys(nint display) => _display = display;

    /// <summary>Listens on the window of this process on the display DISPLAY names, or answers null (logged once) when it cannot.</summary>
    public static X11TypedKeys? TryOpen()
    {
        try
        {
            nint display = Xlib.XOpenDisplay(0);
            if (display == 0)
            {
                return null;
            }

            nint window = FindOwnWindow(display);
            if (window == 0)
            {
                Xlib.XCloseDisplay(display);
                Log.Once(LogLevel.Debug, "x11-typed-keys", "The window was not found on the display: a burst of typing may lose characters.");
                return null;
            }

            XSelectInput(display, window, KeyPressMask);
            Xlib.XFlush(display);
            return new X11TypedKeys(display);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Once(LogLevel.Debug, "x11-typed-keys", $"No X library ({ex.Message}): a burst of typing may lose characters.");
            return null;
        }
    }

    /// <summary>Adds the characters typed since the last call, in order.</summary>
    public void Drain(List<int> into)
    {
        byte* ev = stackalloc byte[EventSize];
        byte* text = stackalloc byte[32];
        while (Xlib.XPending(_display) > 0)
        {
            Xlib.XNextEvent(_display, ev);
            int type = *(int*)ev;
            if (type == MappingNotify)
            {
                XRefreshKeyboardMapping(ev);
                continue;
            }

            if (type != KeyPress || (*(uint*)(ev + KeyState) & (ControlMask | Mod1Mask)) != 0)
            {
                continue;
            }

            XLookupString(ev, text, 32, out nuint keysym, 0);
            if (Codepoint(keysym) is int ch and > 0)
            {
                into.Add(ch);
            }
        }
    }

    public void Dispose() => Xlib.XCloseDisplay(_display);

    // The character of a key symbol: Latin-1 and the Unicode symbols as they are, the keypad's digits; 0 for the rest.
    private static int Codepoint(nuint keysym) => keysym switch
    {
        >= 0x20 and <= 0x7e or >= 0xa0 and <= 0xff => (int)keysym,
        >= 0x10000a0 and <= 0x110ffff => (int)(keysym - 0x1000000),
        >= 0xffb0 and <= 0xffb9 => '0' + (int)(keysym - 0xffb0),
        _ => 0,
    };

    // The window this process made, by the process id its toolkit marks it with: a child of the root,
    // or under the frame a window manager put round it.
    private static nint FindOwnWindow(nint display)
    {
        nint pid = XInternAtom(display, "_NET_WM_PID", 1);
        if (pid == 0)
        {
            return 0;
        }

        var level = new List<nint> { Xlib.XDefaultRootWindow(display) };
        for (int depth = 0; depth < 3 && level.Count > 0; depth++)
        {
            var next = new List<nint>();
            foreach (nint parent in level)
            {
                if (XQueryTree(display, parent, out _, out _, out nint* children, out uint count) == 0)
                {
                    continue;
                }

                for (uint i = 0; i < count; i++)
                {
                    if (PidOf(display, children[i], pid) == Environment.ProcessId)
                    {
                        nint found = children[i];
                        XFree((nint)children);
                        return found;
                    }

                    next.Add(children[i]);
                }

                if (children != null)
                {
                    XFree((nint)children);
                }
            }

            level = next;
        }

        return 0;
    }

    private static long PidOf(nint display, nint window, nint pid)
    {
        if (XGetWindowProperty(display, window, pid, 0, 1, 0, AnyPropertyType, out _, out int format, out nuint items, out _, out byte* value) != 0 || value == null)
        {
            return -1;
        }

        long id = format == 32 && items > 0 ? *(long*)value : -1;
        XFree((nint)value);
        return id;
    }

    [DllImport("libX11.so.6")]
    private static extern nint XInternAtom(nint display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint* children, out uint count);

    [DllImport("libX11.so.6")]
    private static extern int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length, int delete, nint type,
        out nint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out byte* value);

    [DllImport("libX11.so.6")]
    private static extern int XFree(nint data);

    [DllImport("libX11.so.6")]
    private static extern int XSelectInput(nint display, nint window, long mask);

    [DllImport("libX11.so.6")]
    private static extern int XLookupString(byte* ev, byte* buffer, int bytes, out nuint keysym, nint status);

    [DllImport("libX11.so.6")]
    private static extern int XRefreshKeyboardMapping(byte* ev);

}
