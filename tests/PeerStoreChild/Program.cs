using System.Globalization;
using LocalServer;
using LocalServer.Account;
using LocalServer.Hosting;
using LocalServer.Store;

namespace PeerStoreChild;

/// <summary>
/// PeerStoreChild DATABASE STOP: creates characters one after another in the database. Before each
/// statement of a creation it counts a step; at step STOP (counted over the whole run; -1 never)
/// it writes "at STOP" and waits to be killed. Writes "ready" once the database is open.
/// <para>
/// PeerStoreChild serve DATABASE LOGIN CLOCK STOP: the local server over the database on a free
/// loopback port, its clock at CLOCK (Unix seconds), the first character of LOGIN logged in. It
/// counts a step before the commit of every change, and at step STOP writes
/// "at STOP" and waits to be killed. Writes "ready ADDRESS SESSION" once it serves. On standard
/// input it takes "clock SECONDS" (answered "clock SECONDS"), "stop N" (stop at the N-th step from
/// now, answered "stop N") and "steps" (answered "steps COUNT").
/// </para>
/// </summary>
public static class Program
{
    public static int Main(string[] args) => args[0] == "serve" ? Serve(args) : Create(args);

    private static int Create(string[] args)
    {
        string database = args[0];
        int stop = int.Parse(args[1], CultureInfo.InvariantCulture);
        using var store = ServerStore.Open(database);
        var accounts = new ServerAccounts(store);
        var (_, characters) = accounts.IssueOtp("crash-tester");
        int step = 0;
        store.BeforeCreateStep = _ => Step();
        Console.WriteLine("ready");
        Console.Out.Flush();
        while (true)
        {
            accounts.Create((List<ServerCharacter>)characters, "hero" + Guid.NewGuid().ToString("N")[..8], "m");
            Step(); // after the commit, before any reply
        }

        void Step()
        {
            if (step++ == stop)
            {
                Stopped(stop);
            }
        }
    }

    private static int Serve(string[] args)
    {
        string database = args[1], login = args[2];
        long clock = long.Parse(args[3], CultureInfo.InvariantCulture);
        int stop = int.Parse(args[4], CultureInfo.InvariantCulture), step = 0;
        using var server = LocalGameServer.Start(0, database);
        var state = server.State;
        state.Now = () => DateTimeOffset.FromUnixTimeSeconds(Interlocked.Read(ref clock));
        string session;
        lock (state.Gate)
        {
            _ = state.Tables.Data ?? throw new InvalidOperationException("the tables beside the child did not load");
            var (otp, characters) = state.Accounts.IssueOtp(login);
            session = state.Sessions.Open(login);
            state.Accounts.Choose(otp, characters[0].UserIndex);
            // A change stopped before any of its statements is rolled back as one stopped before its
            // commit: the steps that differ are the commits.
            state.Store.BeforeStep = (i, count) =>
            {
                if (i == count && step++ == stop)
                {
                    Stopped(stop);
                }
            };
        }

        Say($"ready {server.BaseAddress} {session}");
        while (Console.ReadLine() is { } line)
        {
            string[] words = line.Split(' ');
            if (words[0] == "clock")
            {
                Interlocked.Exchange(ref clock, long.Parse(words[1], CultureInfo.InvariantCulture));
                Say(line);
            }
            else if (words[0] == "stop")
            {
                lock (state.Gate)
                {
                    stop = step + int.Parse(words[1], CultureInfo.InvariantCulture);
                    Say(line);
                }
            }
            else if (words[0] == "steps")
            {
                lock (state.Gate)
                {
                    Say($"steps {step}");
                }
            }
        }

        return 0;
    }

    private static void Stopped(int stop)
    {
        Say($"at {stop}");
        Thread.Sleep(Timeout.Infinite);
    }

    private static void Say(string line)
    {
        lock (typeof(Program))
        {
            Console.WriteLine(line);
            Console.Out.Flush();
        }
    }
}
