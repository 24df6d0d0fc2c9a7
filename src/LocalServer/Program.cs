using System.Globalization;
using System.Runtime.InteropServices;
using LocalServer.Events;
using LocalServer.Hosting;
using LocalServer.Shop;
using LocalServer.Store;

namespace LocalServer;

/// <summary>
/// Runs a local peer until stopped: dotnet run --project src/LocalServer -- --port N --db PATH --patch DIR
/// (N 0 for a port the system picks; 5123, the local setup's information server, when omitted; PATH
/// the database, by default <see cref="ServerStore.DefaultFileName"/> in the peer's folder of the user's
/// application data, ":memory:" for one that ends with the peer; DIR a patch folder made by the table
/// importer's bundle command, served under "patch/" with its newest version named in the server
/// information). <c>--pvp-season-end SECONDS</c> ends the PVP season that many seconds after the start
/// (0 or less: it has just ended), for trying the season's end; <c>--season-end SECONDS</c> does the same for the
/// ranking dungeon and abyss season, whose ranked characters then collect their bands' rewards. The first line of output is the base
/// address it listens on.
/// </summary>
public static class Program
{
    public const int DefaultPort = 5123;

    /// <summary>The name the server goes by in what it prints.</summary>
    public const string Name = "LocalServer";

    public const string Usage = $"Usage: {Name} [--port N] [--db PATH] [--patch DIR] [--pvp-season-end SECONDS] [--season-end SECONDS] [--mail GOODS]... [--coupon CODE=GOODS]... [--refund CONTENT|GOODS|OLD|REFUND|NEW]...   (N from 0 to 65535, 0 picks a free port; PATH the database file or :memory:; DIR a folder made by TableImporter bundle; GOODS a kind and amount such as gold:500, or equip:ID, friend:ID, avatar:ID)";

    public static async Task<int> Main(string[] args)
    {
        if (args is ["--help" or "-h" or "-?"])
        {
            Console.WriteLine(Usage);
            return 0;
        }

        if (!TryParse(args, out int port, out string database, out string? patchFolder, out string? problem))
        {
            Console.Error.WriteLine(problem);
            Console.Error.WriteLine(Usage);
            return 2;
        }

        ServerPatch? patch = null;
        if (patchFolder is not null && !ServerPatch.TryOpen(patchFolder, out patch, out string patchProblem))
        {
            Console.Error.WriteLine($"{Name} cannot serve the patch: {patchProblem}.");
            return 1;
        }

        LocalGameServer peer;
        try
        {
            peer = await LocalGameServer.StartAsync(port, database).ConfigureAwait(false);
            peer.State.Attendance.On = true;
            peer.State.HotTimeOn = true;
        }
        catch (ServerStoreException ex)
        {
            // A server keeps what it was given: the operator decides what becomes of a damaged file.
            Console.Error.WriteLine($"{Name} cannot start: {ex.Message}" + (ex.Damaged ? $". Move it aside (to {ServerStore.AsideName(database)}, say) to start with a new one." : string.Empty));
            return 1;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or System.Net.Sockets.SocketException)
        {
            // Taken by another program, or a port below 1024 without the right to it.
            Console.Error.WriteLine($"{Name} cannot listen on 127.0.0.1:{port}: {ex.Message}");
            return 1;
        }

        await using (peer.ConfigureAwait(false))
        {
            peer.State.Patch = patch;
            peer.State.PvpSeasonEnd = PvpSeasonEnd(peer.State, args);
            peer.State.RankingSeasonEnd = SeasonEndOption(peer.State, args, "--season-end");
            if (Gifts(peer.State, args) is { } giftProblem)
            {
                Console.Error.WriteLine(giftProblem);
                return 2;
            }

            Console.WriteLine(peer.BaseAddress);
            if (patch is not null)
            {
                Console.WriteLine($"Patch version {patch.Version} from {patch.Folder} at {peer.BaseAddress}{ServerPatch.UrlPath}");
            }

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

    /// <summary>
    /// The gifts of the command line: each <c>--mail GOODS</c> goes to every character's mailbox once a
    /// run, each <c>--coupon CODE=GOODS</c> becomes a code (GOODS "type:amount" or an item string),
    /// each <c>--refund CONTENT|GOODS|OLD|REFUND|NEW</c> a goods conversion every character's list shows.
    /// Null when all were taken, else what was wrong.
    /// </summary>
    public static string? Gifts(ServerState state, string[] args)
    {
        for (int i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--mail")
            {
                if (state.Tables.Data is { } gd && GiftCheck.Problem(args[i + 1], gd) is { } wrong)
                {
                    return $"--mail: {wrong}.";
                }

                state.Mail.Extra.Add(CouponCommands.Goods(args[++i]));
            }
            else if (args[i] == "--refund")
            {
                // A goods conversion as the operators would make one: five texts, "|" between them.
                string[] texts = args[++i].Split('|');
                if (texts.Length != 5)
                {
                    return $"--refund takes CONTENT|GOODS|OLD|REFUND|NEW, not '{args[i]}'.";
                }

                lock (state.Gate)
                {
                    state.Store.Apply([ServerStore.RefundAdded(new ServerRefund(texts[0], texts[1], texts[2], texts[3], texts[4], state.Now().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)))]);
                }
            }
            else if (args[i] == "--coupon")
            {
                string[] pair = args[++i].Split('=', 2);
                if (pair.Length != 2 || pair[0].Trim().Length == 0 || pair[1].Length == 0)
                {
                    return $"--coupon takes CODE=GOODS, not '{args[i]}'.";
                }

                if (state.Tables.Data is { } gd && GiftCheck.Problem(pair[1], gd) is { } wrong)
                {
                    return $"--coupon {pair[0].Trim()}: {wrong}.";
                }

                lock (state.Gate)
                {
                    state.Store.Apply([ServerStore.CouponSet(pair[0].Trim(), pair[1])]);
                }
            }
        }

        return null;
    }

    /// <summary>The season's end that <c>--pvp-season-end SECONDS</c> sets, counted from the peer's clock now; null without it.</summary>
    public static long? PvpSeasonEnd(ServerState state, string[] args) => SeasonEndOption(state, args, "--pvp-season-end");

    /// <summary>The season's end an option such as <c>--season-end SECONDS</c> sets, counted from the peer's clock now; null without it.</summary>
    public static long? SeasonEndOption(ServerState state, string[] args, string option)
    {
        int at = Array.LastIndexOf(args, option);
        return at >= 0 && at + 1 < args.Length && long.TryParse(args[at + 1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long seconds)
            ? state.Now().ToUnixTimeSeconds() + seconds
            : null;
    }

    /// <summary>The database when none is given: in the peer's own folder of the user's application data.</summary>
    // The folder keeps the name it was first given, so the database already kept there is found.
    public static string DefaultDatabase() =>
        Path.Combine(Path.GetDirectoryName(Engine.Settings.KeyValueStore.DefaultPath("LocalPeer"))!, ServerStore.DefaultFileName);

    internal static bool TryParse(string[] args, out int port, out string database, out string? patchFolder, out string? problem)
    {
        port = DefaultPort;
        database = string.Empty;
        patchFolder = null;
        problem = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] is "--port" or "--db" or "--patch" or "--mail" or "--coupon" or "--refund" or "--pvp-season-end" or "--season-end"
                && (i + 1 >= args.Length || args[i + 1].Trim().Length == 0))
            {
                problem = args[i] switch
                {
                    "--port" => "--port needs a port number (0 picks a free one).",
                    "--db" => "--db needs a file path or :memory:.",
                    "--patch" => "--patch needs the folder TableImporter bundle made.",
                    "--mail" => "--mail needs the goods to send, such as gold:500 or equip:ID.",
                    "--coupon" => "--coupon needs CODE=GOODS.",
                    "--refund" => "--refund needs CONTENT|GOODS|OLD|REFUND|NEW.",
                    _ => $"{args[i]} needs a whole number of seconds.",
                };
                return false;
            }

            if (args[i] == "--port")
            {
                if (!int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out port) || port > 65535)
                {
                    problem = $"--port takes a number from 0 to 65535, not '{args[i]}'.";
                    return false;
                }
            }
            else if (args[i] == "--db")
            {
                database = args[++i];
            }
            else if (args[i] == "--patch")
            {
                patchFolder = args[++i];
            }
            else if (args[i] is "--mail" or "--coupon" or "--refund")
            {
                i++; // read by Gifts
            }
            else if (args[i] is "--pvp-season-end" or "--season-end")
            {
                if (!long.TryParse(args[++i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
                {
                    problem = $"{args[i - 1]} takes a whole number of seconds, not '{args[i]}'.";
                    return false;
                }
            }
            else
            {
                problem = $"Unknown argument '{args[i]}' (--help prints the usage).";
                return false;
            }
        }

        if (database.Length == 0)
        {
            // Only the default needs the home folder: a --db of its own is enough without one.
            try
            {
                database = DefaultDatabase();
                Directory.CreateDirectory(Path.GetDirectoryName(database)!);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                problem = $"The home folder cannot hold the database ({ex.Message}): name one with --db PATH, or :memory:.";
                return false;
            }
        }

        return true;
    }
}
