using Xunit;

namespace TestKit;

/// <summary>
/// Work that may hang or swell on a hostile input, run off the test thread under the rig's own
/// bounds: a time limit (then <c>release</c> frees what blocks it) and the bytes the work's thread
/// allocates, so a test fails rather than stalls or fills the machine's memory.
/// </summary>
public static class Bounded
{
    public const long DefaultMaxAllocatedBytes = 64L * 1024 * 1024;

    public static async Task<T> Run<T>(Func<T> work, TimeSpan limit, Action? release = null, long maxAllocatedBytes = DefaultMaxAllocatedBytes)
    {
        long allocated = 0;
        var running = Task.Run(() =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                return work();
            }
            finally
            {
                allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            }
        });
        if (await Task.WhenAny(running, Task.Delay(limit)) != running)
        {
            release?.Invoke();
            Assert.Fail($"the work did not end within {limit.TotalSeconds} s");
        }

        var result = await running;
        Assert.True(allocated <= maxAllocatedBytes, $"the work allocated {allocated} bytes, more than {maxAllocatedBytes}");
        return result;
    }
}
