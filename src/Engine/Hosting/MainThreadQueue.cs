using System.Collections.Concurrent;
using Engine.Diagnostics;

namespace Engine.Hosting;

/// <summary>Work posted from any thread, run on the main thread at the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    // Set by every post, so a main thread that waits for work wakes when it comes, not at its next poll.
    private readonly ManualResetEventSlim _posted = new(false);

    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _queue.Enqueue(work);
        _posted.Set();
    }

    public bool IsEmpty => _queue.IsEmpty;

    /// <summary>
    /// Blocks the calling (main) thread until work is posted or <paramref name="timeout"/> passes;
    /// true when work waits. For a loop with nothing to do but wait for another thread.
    /// </summary>
    public bool WaitForWork(TimeSpan timeout)
    {
        _posted.Reset();
        return !_queue.IsEmpty || (_posted.Wait(timeout) && !_queue.IsEmpty);
    }

    /// <summary>Runs what was queued before this call; work posted while draining waits a frame.</summary>
    internal void Drain()
    {
        int count = _queue.Count;
        for (int i = 0; i < count && _queue.TryDequeue(out var work); i++)
        {
            try
            {
                work();
            }
            catch (Exception ex)
            {
                Log.Error($"Main-thread work failed: {ex}");
            }
        }
    }
}
