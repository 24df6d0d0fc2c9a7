using System.Globalization;
using System.Runtime.InteropServices;

namespace LocalPeer;

/// <summary>
/// Runs a local peer until stopped: dotnet run --project tools/LocalPeer -- --port N --db PATH (N 0
/// for a port the system picks; 5123, the local setup's information server, when omitted; PATH the
/// database, by default <see cref="PeerStore.DefaultFileName"/> in the peer's folder of the user's
/// application data, ":memory:" for one that ends with the peer). The first line of output is the
/// base address it listens on.
/// </summary>
public static class Program
{
    public const int DefaultPort = 5123;

    public static async Task<int> Main(string[] args)
    {
        if (!TryParse(args, out int port, out string database, out string? problem))
        {
            Console.Error.WriteLine(problem);
            Console.Error.WriteLine("Usage: LocalPeer [--port N] [--db PATH]   (N from 0 to 65535, 0 picks a free port; PATH the database file or :memory:)");
            return 2;
        }

        LocalPeerServer peer;
        try
        {
            peer = await LocalPeerServer.StartAsync(port, database).ConfigureAwait(false);
        }
        catch (PeerStoreException ex)
        {
            Console.Error.WriteLine($"LocalPeer cannot start: {ex.Message}");
            return 1;
        }
        catch (IOException ex)
        {
            Console.Error.WriteLine($"LocalPeer cannot listen on 127.0.0.1:{port}: {ex.Message}");
            return 1;
        }

        await using (peer.ConfigureAwait(false))
        {
            Console.WriteLine(peer.BaseAddress);
            Console.Out.Flush();

            var stop = new TaskCompletionSource();
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
            await stop.Task.ConfigureAwait(false);

            void Stop(PosixSignalContext context)
            {
                context.Cancel = true;
                stop.TrySetResult();
            }
        }

        return 0;
    }

    /// <summary>The database when none is given: in the peer's own folder of the user's application data.</summary>
    public static string DefaultDatabase() =>
        Path.Combine(Path.GetDirectoryName(Engine.Settings.KeyValueStore.DefaultPath(nameof(LocalPeer)))!, PeerStore.DefaultFileName);

    internal static bool TryParse(string[] args, out int port, out string database, out string? problem)
    {
        port = DefaultPort;
        database = DefaultDatabase();
        problem = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--port" && i + 1 < args.Length)
            {
                if (!int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out port) || port > 65535)
                {
                    problem = $"--port takes a number from 0 to 65535, not '{args[i]}'.";
                    return false;
                }
            }
            else if (args[i] == "--db" && i + 1 < args.Length && args[i + 1].Length > 0)
            {
                database = args[++i];
            }
            else
            {
                problem = $"Unknown argument '{args[i]}'.";
                return false;
            }
        }

        return true;
    }
}
