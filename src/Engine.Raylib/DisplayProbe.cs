using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Checks, before the drawing library is asked for a window, that one can be had: on Linux the
/// X display opens and offers OpenGL (GLX). The drawing library crashes the process when its
/// window setup fails, so this is the only place to turn that into a clear message.
/// </summary>
public static unsafe class DisplayProbe
{
    /// <summary>Null when a window can be opened, else why not.</summary>
    public static string? WhyNoWindow()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return "No display: DISPLAY is not set. Start the program from a desktop session, or under a virtual display by putting xvfb-run -a before its command (Debian: apt-get install xvfb xauth).";
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return "The X11 library (libX11.so.6) is not installed.";
        }

        var open = (delegate* unmanaged[Cdecl]<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        byte[] display = System.Text.Encoding.UTF8.GetBytes(name + "\0");
        nint handle;
        fixed (byte* p = display)
        {
            handle = open(p);
        }

        if (handle == 0)
        {
            return $"The display '{name}' cannot be opened (no X server there, or access is refused).";
        }

        try
        {
            if (!NativeLibrary.TryLoad("libGL.so.1", out var gl) || !NativeLibrary.TryGetExport(gl, "glXQueryExtension", out var query))
            {
                return "OpenGL (libGL.so.1) is not installed: install Mesa (Debian: libgl1, libglx-mesa0, libgl1-mesa-dri).";
            }

            int error, eventBase;
            if (((delegate* unmanaged[Cdecl]<nint, int*, int*, int>)query)(handle, &error, &eventBase) == 0)
            {
                return $"The display '{name}' offers no OpenGL (the GLX extension is missing).";
            }

            return null;
        }
        finally
        {
            close(handle);
        }
    }
}
