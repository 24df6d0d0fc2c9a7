using Engine.Hosting;

namespace TestKit;

/// <summary>Pumping a host while other threads work: the test thread sleeps between frames, the engine never does.</summary>
public static class HostPumping
{
    public static bool PumpUntil(this HeadlessHost host, Func<bool> condition, double timeoutSeconds = 30) =>
        host.PumpUntil(condition, static () => Thread.Sleep(1), timeoutSeconds);
}
