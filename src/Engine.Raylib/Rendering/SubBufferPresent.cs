using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Shows rectangles of the window's back buffer by copying them to the window (GLX's copy of a sub
/// buffer) instead of swapping the buffers: the back buffer keeps its pixels, so the next frame
/// need redraw only what changed, and only the changed rectangles go to the display.
/// </summary>
internal sealed unsafe class SubBufferPresent
{
    private const string Gl = "libGL.so.1";
    private readonly nint _display;
    private readonly nuint _drawable;
    private readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> _copy;

    private SubBufferPresent(nint display, nuint drawable, delegate* unmanaged<nint, nuint, int, int, int, int, void> copy)
    {
        _display = display;
        _drawable = drawable;
        _copy = copy;
    }

    /// <summary>Copies the rectangle (window pixels, rows counted from the bottom) from the back buffer to the window.</summary>
    public void Show(int x, int y, int width, int height) => _copy(_display, _drawable, x, y, width, height);

    /// <summary>The copy for the window's current GL context, or null where the display has none (the window then swaps).</summary>
    public static SubBufferPresent? Find()
    {
        try
        {
            nint display = glXGetCurrentDisplay();
            nuint drawable = glXGetCurrentDrawable();
            if (display == 0 || drawable == 0)
            {
                return null;
            }

            string extensions = Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, XDefaultScreen(display))) ?? string.Empty;
            if (!extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer"))
            {
                return null;
            }

            nint copy = glXGetProcAddressARB("glXCopySubBufferMESA"u8);
            return copy == 0 ? null : new SubBufferPresent(display, drawable, (delegate* unmanaged<nint, nuint, int, int, int, int, void>)copy);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Debug($"No copy of part of the back buffer: {ex.Message}");
            return null;
        }
    }

    [DllImport(Gl)]
    private static extern nint glXGetCurrentDisplay();

    [DllImport(Gl)]
    private static extern nuint glXGetCurrentDrawable();

    [DllImport(Gl)]
    private static extern nint glXQueryExtensionsString(nint display, int screen);

    [DllImport(Gl)]
    private static extern nint glXGetProcAddressARB(byte* name);

    private static nint glXGetProcAddressARB(ReadOnlySpan<byte> name)
    {
        Span<byte> z = stackalloc byte[name.Length + 1];
        name.CopyTo(z);
        fixed (byte* p = z)
        {
            return glXGetProcAddressARB(p);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern int XDefaultScreen(nint display);
}
