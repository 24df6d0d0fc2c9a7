using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using TestKit;

namespace Bench;

/// <summary>A scene's first frame measured on a fresh signed-in harness each iteration, the process's CPU time of it printed beside the measured time.</summary>
public abstract class SceneFirstFrameBench
{
    private TimeSpan _cpu;

    protected ZoneHarness Run { get; private set; } = null!;

    [IterationSetup]
    public void SignIn() => Run = new ZoneHarness();

    [IterationCleanup]
    public void Leave()
    {
        Console.WriteLine($"// CPU {_cpu.TotalMilliseconds:0.0} ms");
        Run.Dispose();
    }

    protected T Measured<T>(Func<T> frame)
    {
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var answer = frame();
        _cpu = Process.GetCurrentProcess().TotalProcessorTime - cpu;
        return answer;
    }
}
