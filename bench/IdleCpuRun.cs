using System.Diagnostics;
using System.Globalization;
using Engine.Raylib;
using Game;
using Game.Battle.Flow;
using Game.Lobby;
using Game.Net;
using Game.Startup;
using LocalServer.Hosting;
using TestKit;

namespace Bench;

/// <summary>
/// The CPU a window left alone uses, run by bench/idle-cpu.sh: dotnet run -c Release --project bench --
/// idle-cpu [SECONDS]. Opens the game's window (as the program does: fixed step, rest between frames)
/// with a guest signed in on an in-process peer, then measures the process over SECONDS (default 10)
/// in the lobby with its opening done, with the shop, the guild and the equipment screens over it,
/// and in the first zone's fight paused by its pause button.
/// </summary>
public static class IdleCpuRun
{
    public static int Run(string[] args)
    {
        double seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 10;
        double ambient = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : new DesktopHostOptions().AmbientFrameSeconds;
        using var peer = InProcessServer.Open();
        using var host = new DesktopHost(new DesktopHostOptions
        {
            Title = "idle-cpu",
            ResourceRoot = Path.Combine(AppContext.BaseDirectory, "Resources"),
            Audio = false,
            AmbientFrameSeconds = ambient,
            FixedStep = Engine.Hosting.HeadlessHost.DefaultFrameSeconds,
        });
        var world = host.World;
        InProcessLobby.Reach(world, host.Show, peer, limit => Until(host, limit.Until), "idle-cpu-guest");
        Measure(host, "idle lobby", seconds);

        // The screens that are the lobby's backdrop and a panel over it.
        var lobby = world.Scenes.FindObjectOfType<MainScene>()!;
        foreach (var (state, name) in new[] { (Game.UI.E_PopupState.POP_SHOP, "shop"), (Game.UI.E_PopupState.POP_GUILD, "guild"), (Game.UI.E_PopupState.POP_EQUIP, "equipment") })
        {
            lobby.OpenPopup(state);
            Reached(Until(host, () => !Game.UI.PopStack.IsEmpty() && world.IsAtRest), $"the {name} screen");
            Measure(host, $"{name} over the lobby", seconds);
            while (!Game.UI.PopStack.IsEmpty())
            {
                Game.UI.PopStack.Close();
                Reached(Until(host, () => world.IsAtRest), $"the {name} screen closed");
            }
        }

        JoinRoad.Enter(world.Scenes.FindObjectOfType<MainScene>()!, limit => Until(host, limit.Until));
        Reached(Until(host, () => BattleTrace.Gm is { cHero.isDead: false, um.bPlayingInterface: false, isFollowCamera: true }), "the fight");
        var um = BattleTrace.Gm!.um!;
        um.OnClickPause();
        Reached(Until(host, () => um.cPopPause is { } pop && pop.IsOpened() && world.Clock.TimeScale == 0f), "the pause");
        // The popup continues the fight by itself after its countdown: the window measured ends a
        // second before that, and a fight that ran on meanwhile spoils the figure.
        var pause = um.cPopPause!;
        double left = Game.Lobby.PopPause.MAX_COUNT - pause.currentCount - SettleSeconds - 1;
        Measure(host, "paused battle", Math.Min(seconds, left));
        Reached(pause.IsOpened() && world.Clock.TimeScale == 0f, "a battle paused throughout the measure");
        return 0;
    }

    // Window frames until the condition holds, for two minutes at most.
    internal static bool Until(DesktopHost host, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed.TotalSeconds < 120)
        {
            host.RunFrame();
        }

        return done();
    }

    internal static void Reached(bool reached, string what)
    {
        if (!reached)
        {
            throw new TimeoutException($"{what} was not reached.");
        }
    }

    // Seconds a screen is left to settle, as a player would leave it, before its CPU is counted.
    private const double SettleSeconds = 2;

    // Settles, then counts the whole process's CPU.
    private static void Measure(DesktopHost host, string what, double seconds)
    {
        host.Run(seconds: SettleSeconds);
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var cpu = process.TotalProcessorTime;
        long frames = host.FramesRun, rests = host.RestsTaken, partial = host.PartialFrames;

        // Each frame's own CPU, from its start to its showing (the rasterizer's threads too).
        var partCpu = new List<double>();
        var wholeCpu = new List<double>();
        double started = 0;
        void Start() => started = ProcessCpuMilliseconds();
        void Shown(bool inPart) => (inPart ? partCpu : wholeCpu).Add(ProcessCpuMilliseconds() - started);

        host.FrameStarting += Start;
        host.FrameShown += Shown;
        host.Run(seconds: seconds);
        host.FrameStarting -= Start;
        host.FrameShown -= Shown;
        process.Refresh();
        double used = (process.TotalProcessorTime - cpu).TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what}: {100 * used / seconds:F1} % of one core over {seconds:F0} s ({host.FramesRun - frames} frames, {host.RestsTaken - rests} rests, {host.PartialFrames - partial} drawn in part; CPU of a frame drawn in part {Spread(partCpu)}, whole {Spread(wholeCpu)})"));
    }

    // The CPU time of all the process's threads, to the nanosecond (the process's own figure counts in 10 ms ticks).
    private static double ProcessCpuMilliseconds()
    {
        clock_gettime(2 /* CLOCK_PROCESS_CPUTIME_ID */, out var t);
        return (t.Seconds * 1e3) + (t.Nanoseconds / 1e6);
    }

    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = false)]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    // Min–median–max in milliseconds.
    private static string Spread(List<double> ms)
    {
        if (ms.Count == 0)
        {
            return "none";
        }

        ms.Sort();
        return string.Create(CultureInfo.InvariantCulture, $"{ms[0]:F0}–{ms[ms.Count / 2]:F0}–{ms[^1]:F0} ms (mean {ms.Average():F1})");
    }
}
