using System.Runtime;

namespace Game.Data.Format;

/// <summary>
/// Holds garbage collections off while a large table is read. Everything such a read allocates
/// survives it (the records, their strings and arrays), so a collection in its middle would only
/// copy them from generation to generation. The region is sized from the body; a read that
/// allocates past it, or one beside another paused read, reads with collections as usual.
/// </summary>
internal readonly struct CollectionPause : IDisposable
{
    /// <summary>Bodies below this allocate too little for a collection in the middle to matter.</summary>
    internal const int MinimumBodyBytes = 1 << 20;

    // A read allocates about three times the bytes it reads (records, strings, arrays, the rows' index).
    private const long BytesPerBodyByte = 4;

    // The collector refuses larger regions than its ephemeral space; such a table reads as usual.
    private const long MaxRegionBytes = 240L << 20;

    // A no-collection region is the whole process's: one read at a time holds it.
    private static int s_held;

    private readonly bool _started;

    private CollectionPause(bool started) => _started = started;

    /// <summary>Whether collections are held off by this pause.</summary>
    public bool IsHolding => _started;

    public static CollectionPause For(int bodyBytes)
    {
        long region = (bodyBytes * BytesPerBodyByte) + MinimumBodyBytes;
        if (bodyBytes < MinimumBodyBytes || region > MaxRegionBytes || Interlocked.CompareExchange(ref s_held, 1, 0) != 0)
        {
            return default;
        }

        bool started = false;
        try
        {
            started = GCSettings.LatencyMode != GCLatencyMode.NoGCRegion && GC.TryStartNoGCRegion(region);
        }
        catch (Exception ex) when (ex is ArgumentOutOfRangeException or InvalidOperationException)
        {
            // Too large for this collector's settings, or a region started by other code.
        }

        if (!started)
        {
            Volatile.Write(ref s_held, 0);
        }

        return new CollectionPause(started);
    }

    public void Dispose()
    {
        if (!_started)
        {
            return;
        }

        try
        {
            if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            {
                GC.EndNoGCRegion();
            }
        }
        catch (InvalidOperationException)
        {
            // The read (or a thread beside it) allocated past the region, and a collection ended it.
        }
        finally
        {
            Volatile.Write(ref s_held, 0);
        }
    }
}
