using System.Runtime.InteropServices;

namespace Desktop.Tests.Window;

/// <summary>Finds another process's top-level window on the X display by its size and reads its pixels back.</summary>
public sealed class ScreenGrab : IDisposable
{
    private static readonly nuint AllPlanes = nuint.MaxValue;
    private const int ZPixmap = 2;
    private static readonly ErrorHandler s_ignoreErrors = static (_, _) => 0;
    private readonly nint _display;
    private readonly nint _previousHandler;

    public ScreenGrab(string display)
    {
        // A window not yet mapped (or gone) refuses to be read; the default handler would end the test process.
        _previousHandler = XSetErrorHandler(s_ignoreErrors);
        _display = XOpenDisplay(display);
        if (_display == 0)
        {
            throw new InvalidOperationException($"Display {display} does not open.");
        }
    }

    /// <summary>The root position of a mapped top-level window of exactly this size, or null while there is none.</summary>
    public (nuint Window, int X, int Y)? FindWindow(int width, int height)
    {
        IgnoreErrors();
        nuint root = XDefaultRootWindow(_display);
        if (XQueryTree(_display, root, out _, out _, out nint children, out uint count) == 0)
        {
            return null;
        }

        try
        {
            for (int i = 0; i < count; i++)
            {
                nuint window = (nuint)Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XGetGeometry(_display, window, out _, out int x, out int y, out uint w, out uint h, out _, out _) != 0 && w == width && h == height)
                {
                    return (window, x, y);
                }
            }
        }
        finally
        {
            if (children != 0)
            {
                XFree(children);
            }
        }

        return null;
    }

    /// <summary>Where the window is on the screen now: a new window may still be moved into place after it first shows.</summary>
    public (int X, int Y)? Position(nuint window)
    {
        IgnoreErrors();
        return XTranslateCoordinates(_display, window, XDefaultRootWindow(_display), 0, 0, out int x, out int y, out _) != 0 ? (x, y) : null;
    }

    /// <summary>The window's pixels as they are on the screen now, or null while it cannot be read (not yet shown).</summary>
    public Capture? Grab(nuint window, int width, int height)
    {
        // Read the window's place on the root, which is always viewable, so the read itself cannot fail
        // with a bad match while the window is being mapped or moved; a window not wholly on the screen
        // cannot be read.
        nuint root = XDefaultRootWindow(_display);
        if (Position(window) is not var (left, top)
            || XGetGeometry(_display, root, out _, out _, out _, out uint screenWidth, out uint screenHeight, out _, out _) == 0
            || left < 0 || top < 0 || left + width > screenWidth || top + height > screenHeight)
        {
            return null;
        }

        IgnoreErrors();
        nint image = XGetImage(_display, root, left, top, (uint)width, (uint)height, AllPlanes, ZPixmap);
        if (image == 0)
        {
            return null;
        }

        try
        {
            var rgba = new byte[width * height * 4];
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    nuint p = XGetPixel(image, x, y);
                    int i = ((y * width) + x) * 4;
                    rgba[i] = (byte)(p >> 16);
                    rgba[i + 1] = (byte)(p >> 8);
                    rgba[i + 2] = (byte)p;
                    rgba[i + 3] = 255;
                }
            }

            return Capture.FromRgba(width, height, rgba);
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    // The error handler is the process's; an in-process window opened meanwhile may have put the
    // default one back after its own calls, so ours goes in again before each request that can fail.
    private static void IgnoreErrors() => XSetErrorHandler(s_ignoreErrors);

    public void Dispose()
    {
        XCloseDisplay(_display);
        XSetErrorHandler(_previousHandler);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ErrorHandler(nint display, nint error);

    [DllImport("libX11.so.6")]
    private static extern nint XSetErrorHandler(ErrorHandler handler);

    [DllImport("libX11.so.6", EntryPoint = "XSetErrorHandler")]
    private static extern nint XSetErrorHandler(nint handler);

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nint children, out uint count);

    [DllImport("libX11.so.6")]
    private static extern int XGetGeometry(nint display, nuint drawable, out nuint root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

    [DllImport("libX11.so.6")]
    private static extern int XFree(nint data);

    [DllImport("libX11.so.6")]
    private static extern int XTranslateCoordinates(nint display, nuint source, nuint destination, int x, int y, out int destinationX, out int destinationY, out nuint child);

    [DllImport("libX11.so.6")]
    private static extern nint XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, nuint planes, int format);

    [DllImport("libX11.so.6")]
    private static extern nuint XGetPixel(nint image, int x, int y);

    [DllImport("libX11.so.6")]
    private static extern int XDestroyImage(nint image);
}
