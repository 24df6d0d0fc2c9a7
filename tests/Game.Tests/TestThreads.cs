using System.Runtime.CompilerServices;

namespace Game.Tests;

/// <summary>
/// Many tests here wait on the local server's loopback replies while others run beside them; the
/// thread pool's slow growth could then leave a reply unserved for tens of seconds, so the pool
/// starts with threads enough for every test running at once.
/// </summary>
internal static class TestThreads
{
    [ModuleInitializer]
    internal static void Warm()
    {
        ThreadPool.GetMinThreads(out int workers, out int io);
        int wanted = Math.Max(workers, Environment.ProcessorCount * 4);
        ThreadPool.SetMinThreads(wanted, Math.Max(io, wanted));
    }
}
