using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The drawing library writes no file of its own. It watches F12 and Ctrl+F12 itself in every frame
/// and would write "screenshot000.png" or a recording into the working folder; each of its saves
/// comes here and is refused. The host's own captures are encoded in memory and written by the host
/// (<see cref="WritePng"/>), so only what the game asks for lands anywhere.
/// </summary>
internal static unsafe class RaylibFileWrites
{
    private static bool s_installed;

    public static void Install()
    {
        if (s_installed)
        {
            return;
        }

        s_installed = true;
        Raylib_cs.Raylib.SetSaveFileDataCallback(&Refuse);
    }

    // The system's "no space left on device", as an IOException carries it.
    private const int NoSpace = 28;

    /// <summary>The image encoded as PNG and written to the path; "" or why it was not written.</summary>
    public static string WritePng(Image image, string path)
    {
        int size = 0;
        byte* png = Raylib_cs.Raylib.ExportImageToMemory(image, (sbyte*)Unsafe.AsPointer(ref MemoryMarshal.GetReference(".png\0"u8)), &size);
        if (png == null || size <= 0)
        {
            return $"could not encode {path}";
        }

        try
        {
            // Shared for reading: a device such as /dev/full may be open elsewhere, and an exclusive
            // open would then fail as "used by another process" before the write could tell why.
            using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            file.Write(new ReadOnlySpan<byte>(png, size));
            return string.Empty;
        }
        catch (IOException ex) when (ex.HResult == NoSpace)
        {
            return $"could not write {path}: the disk is full";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"could not write {path}: {ex.Message}";
        }
        finally
        {
            Raylib_cs.Raylib.MemFree(png);
        }
    }

    /// <summary>Whether a message of the library tells of a save this refused (the library's own screenshot).</summary>
    public static bool TellsOfRefusedSave(string message) =>
        message.Contains("Screenshot could not be saved", StringComparison.Ordinal) || message.Contains("Failed to export image", StringComparison.Ordinal);

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static CBool Refuse(sbyte* fileName, void* data, int size)
    {
        try
        {
            Log.Debug($"Raylib: its own write of {Marshal.PtrToStringUTF8((IntPtr)fileName)} ({size} bytes) refused.");
        }
        catch (Exception)
        {
            // An exception must not cross back into native code.
        }

        return false;
    }
}
