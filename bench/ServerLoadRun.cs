using System.Diagnostics;
using LocalServer.Hosting;

namespace Bench;

/// <summary>
/// The local peer's memory under load, run by hand: dotnet run -c Release --project bench --
/// peer-load [CLIENTS] [ROUNDS] [LOG_CHARS]. Starts a peer on an in-memory database, sends the
/// mixed load of <see cref="TestKit.ServerLoad"/> (eight requests a round, one of them a client log
/// of LOG_CHARS), and prints the managed heap and the process's working set before, at the peak
/// and after, and what the peer's records hold.
/// </summary>
public static class ServerLoadRun
{
    public static async Task<int> RunAsync(string[] args)
    {
        int clients = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 64;
        int rounds = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 40;
        int logChars = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 600_000;
        var keys = Game.Net.ProtocolSettings.From(Game.Startup.ClientSettings.LoadDefault());

        await using var peer = await LocalGameServer.StartAsync();
        var before = Figures();
        long peak = 0;
        using var sampling = new CancellationTokenSource();
        var sampler = Task.Run(async () =>
        {
            while (!sampling.IsCancellationRequested)
            {
                peak = Math.Max(peak, Process.GetCurrentProcess().WorkingSet64);
                await Task.Delay(20);
            }
        });

        var load = new TestKit.ServerLoad(peer.BaseAddress, logChars, keys);
        var clock = Stopwatch.StartNew();
        await load.RunAsync("bench", clients, rounds);
        clock.Stop();
        sampling.Cancel();
        await sampler;
        var after = Figures();

        Console.WriteLine($"{clients} clients x {rounds} rounds, client logs of {logChars} chars: {load.Answered} requests answered in {clock.Elapsed.TotalSeconds:F1} s");
        Console.WriteLine($"errors: {string.Join(", ", load.Errors.Select(e => $"{e.Key} x{e.Value}"))}");
        Console.WriteLine($"managed heap after a full collection: before {Mb(before.Heap)}, after {Mb(after.Heap)}");
        Console.WriteLine($"working set: before {Mb(before.WorkingSet)}, peak {Mb(peak)}, after {Mb(after.WorkingSet)}");
        lock (peer.State.Gate)
        {
            Console.WriteLine($"received requests kept: {peer.State.Received.Count} ({peer.State.Received.Chars} chars, {peer.State.Received.Dropped} let go)");
            Console.WriteLine($"client logs kept: {peer.State.ClientLogs.Count} ({peer.State.ClientLogs.Chars} chars, {peer.State.ClientLogs.Dropped} let go)");
        }

        return 0;
    }

    private static (long Heap, long WorkingSet) Figures()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return (GC.GetTotalMemory(forceFullCollection: true), Process.GetCurrentProcess().WorkingSet64);
    }

    private static string Mb(long bytes) => $"{bytes / (1024.0 * 1024.0):F0} MB";
}
