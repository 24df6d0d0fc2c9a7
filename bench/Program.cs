/*
 * Chooses by the first argument between three separate runs, whose result becomes the exit code,
 * and the benchmark switcher, which receives the whole argument list.
 */
using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args is ["peer-load", .. var rest])
        {
            return ServerLoadRun.RunAsync(rest).GetAwaiter().GetResult();
        }

        if (args is ["screen-soak", .. var soak])
        {
            return ScreenSoakRun.Run(soak);
        }

        if (args is ["idle-cpu", .. var idle])
        {
            return IdleCpuRun.Run(idle);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
