using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Gives the C heap's free pages back to the system. The software renderer's driver mallocs and
/// frees megabytes in a busy frame (a dense screen's bins, a shader variant's compile), and glibc
/// keeps the freed pages that lie between live blocks: without a trim the window's resident memory
/// climbs to the busiest frame it has seen and stays there, round after round of screens. The host
/// trims when the world comes to rest after moving and after a scene has loaded, at most once every
/// <see cref="Interval"/>; a trim walks the free blocks and costs about a millisecond, in frames
/// nobody watches move. Where the C library has no trim (not glibc) it does nothing.
/// </summary>
internal sealed class NativeHeap
{
    /// <summary>The least real time between two trims.</summary>
    public const double Interval = 2.0;

    private static bool s_missing = !OperatingSystem.IsLinux();
    private bool _moved = true;
    private bool _loaded;
    private long? _trimmedAt;

    /// <summary>A scene has loaded: its loading's garbage is freed by now or soon.</summary>
    public void SceneLoaded() => _loaded = true;

    /// <summary>After each frame: trims when the world came to rest or a scene loaded, and the last trim is old enough.</summary>
    public void AfterFrame(bool atRest)
    {
        bool due = (atRest && _moved) || _loaded;
        _moved = !atRest;
        if (!due || s_missing || (_trimmedAt is { } at && Stopwatch.GetElapsedTime(at).TotalSeconds < Interval))
        {
            return;
        }

        _loaded = false;
        _trimmedAt = Stopwatch.GetTimestamp();
        try
        {
            malloc_trim(0);
        }
        catch (EntryPointNotFoundException)
        {
            s_missing = true;
        }
        catch (DllNotFoundException)
        {
            s_missing = true;
        }
    }

    [DllImport("libc", SetLastError = false)]
    private static extern int malloc_trim(nuint pad);
}
