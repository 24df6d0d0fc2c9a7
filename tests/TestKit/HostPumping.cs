using Engine.Hosting;

namespace TestKit;

/// <summary>
/// Pumping a host while other threads work: the test thread sleeps between frames, the engine never
/// does. The manual clock runs on while the test waits, and request time-outs count on it, so each
/// idle frame gives the other threads a real-time share of its length: a loaded machine then slows
/// the test down rather than timing its requests out.
/// </summary>
public static class HostPumping
{
    /// <summary>The sleep between frames that left nothing to do: a quarter of a 60 Hz frame.</summary>
    public static void Idle() => Thread.Sleep(4);

    public static bool PumpUntil(this HeadlessHost host, Func<bool> condition, double timeoutSeconds = 30) =>
        host.PumpUntil(condition, Idle, timeoutSeconds);
}
