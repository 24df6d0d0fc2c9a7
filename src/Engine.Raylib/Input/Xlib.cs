/*
 * Binds the libX11 calls through which X11RawButtons and X11TypedKeys each open, drain and close a
 * connection of their own.
 */
using System.Runtime.InteropServices;

namespace Engine.Raylib.Input;

/// <summary>The calls of the X library that the input's own display connections share.</summary>
internal static unsafe class Xlib
{
    [DllImport("libX11.so.6")]
    public static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    public static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    public static extern nint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    public static extern int XPending(nint display);

    /// <summary>
    /// Blocks while no event is queued, so callers check XPending first; ev needs room for a whole
    /// XEvent, 192 bytes.
    /// </summary>
    [DllImport("libX11.so.6")]
    public static extern int XNextEvent(nint display, byte* ev);

    /// <summary>
    /// Sends buffered requests, such as an event selection, without waiting for replies.
    /// </summary>
    [DllImport("libX11.so.6")]
    public static extern int XFlush(nint display);
}
