using LocalServer.Account;
using LocalServer.Hosting;

namespace Game.Tests.Server.Store;

/// <summary>
/// Rounds of one client cycle against the local server as a child process, killed (SIGKILL) in every
/// round and started again on the same file. Each round runs the cycle twice, the first time answered (the server
/// warms up as a player's does). In the first rounds the second cycle stops before each of its commits
/// in turn (counted in a round run through first) and one past (a change stopped anywhere before its commit is rolled
/// back as one stopped at its commit); in the rest it is killed at a seeded
/// random 0–60 ms after the second cycle's paying request was sent. After every kill the file is read in the test's
/// own process and the goods summed against what it says was bought, marked or closed.
/// </summary>
internal static class KillRounds
{
    /// <summary>What the rounds met: the requests cut off by a kill, the servers that hung, the most memory one held, and how far the goods were off.</summary>
    internal sealed record Report(string Class, int Cases, int Crashes, int Hangs, long MaxMemory, long PaidTwice, long Lost)
    {
        public override string ToString() =>
            $"| {Class} | {Cases} | {Crashes} | {Hangs} | {MaxMemory / (1024 * 1024)} MB | {PaidTwice} | {Lost} |";
    }

    /// <summary>One round's server and how its paying request is sent.</summary>
    internal sealed class Round(ServerChild child, int number, Random random, bool randomKill)
    {
        public ServerChild Child { get; } = child;

        public int Number { get; } = number;

        /// <summary>Whether the cycle's paying request kills the server this time.</summary>
        internal bool Armed { get; set; }

        /// <summary>The cycle's paying request: in the second cycle of a random round the server is killed 0–60 ms after it is sent.</summary>
        public System.Text.Json.JsonElement? Pay(string path, System.Text.Json.Nodes.JsonObject? keys = null) =>
            randomKill && Armed ? Child.AskAndKill(path, keys, random.Next(0, 61)) : Child.Ask(path, keys);
    }

    /// <param name="setUp">Run once on the file, in the test's process, on the login's character made for it.</param>
    /// <param name="clock">The server's clock at each start (Unix seconds).</param>
    /// <param name="cycle">One client cycle: the requests a player sends, sent again as a player would after the server came back.</param>
    /// <param name="balance">Read from the file after every kill: what it shows paid beyond what it marks (positive) or marked beyond what it paid (negative).</param>
    public static Report Run(
        string name,
        int rounds,
        int seed,
        Action<InProcessServer, ServerCharacter> setUp,
        Func<long> clock,
        Action<Round> cycle,
        Func<InProcessServer, ServerCharacter, int, long> balance)
    {
        using var folder = new TempFolder();
        string database = folder.File("peer.db");
        const string Login = "killed";
        Read(database, Login, (peer, c) =>
        {
            setUp(peer, c);
            return 0L;
        }, create: true);

        var random = new Random(seed);
        int span;
        long peak;
        using (var first = ServerChild.Start(database, Login, clock(), -1))
        {
            var run = new Round(first, 0, random, randomKill: false);
            cycle(run);
            int warm = first.Steps();
            run.Armed = true;
            cycle(run);
            span = first.Alive ? first.Steps() - warm : 0;
            first.Kill();
            peak = first.PeakBytes;
        }

        int crashes = 0, hangs = 0;
        long paidTwice = 0, lost = 0, before = Read(database, Login, (p, c) => balance(p, c, 0));
        for (int number = 1; number <= rounds; number++)
        {
            bool stepped = number <= span + 1;
            using (var child = ServerChild.Start(database, Login, clock(), -1))
            {
                var round = new Round(child, number, random, randomKill: !stepped);
                cycle(round);
                if (child.Alive)
                {
                    if (stepped)
                    {
                        child.StopAfter(number - 1);
                    }

                    round.Armed = true;
                    cycle(round);
                }

                child.Kill();
                crashes += child.CutOff ? 1 : 0;
                hangs += child.Hung ? 1 : 0;
                peak = Math.Max(peak, child.PeakBytes);
            }

            int at = number;
            long off = Read(database, Login, (p, c) => balance(p, c, at));
            paidTwice += Math.Max(0, off - before);
            lost += Math.Max(0, before - off);
            before = off;
        }

        return new Report(name, rounds, crashes, hangs, peak, paidTwice, lost);
    }

    // The file opened in this process with the sample tables; the login's character made when asked.
    private static T Read<T>(string database, string login, Func<InProcessServer, ServerCharacter, T> read, bool create = false)
    {
        using var peer = InProcessServer.Open(database);
        peer.State.Tables.Use(TestWorld.Sample);
        lock (peer.State.Gate)
        {
            var characters = (List<ServerCharacter>)peer.State.Accounts.IssueOtp(login).Characters;
            var c = create ? peer.State.Accounts.Create(characters, "Kil", "f") : characters[0];
            return read(peer, c);
        }
    }
}
