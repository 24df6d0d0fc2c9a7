using System.Globalization;
using LocalPeer;

namespace PeerStoreChild;

/// <summary>
/// PeerStoreChild DATABASE STOP: creates characters one after another in the database. Before each
/// statement of a creation it counts a step; at step STOP (counted over the whole run; -1 never)
/// it writes "at STOP" and waits to be killed. Writes "ready" once the database is open.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string database = args[0];
        int stop = int.Parse(args[1], CultureInfo.InvariantCulture);
        using var store = PeerStore.Open(database);
        var accounts = new PeerAccounts(store);
        var (_, characters) = accounts.IssueOtp("crash-tester");
        int step = 0;
        store.BeforeCreateStep = _ => Step();
        Console.WriteLine("ready");
        Console.Out.Flush();
        while (true)
        {
            accounts.Create((List<PeerCharacter>)characters, "hero" + Guid.NewGuid().ToString("N")[..8], "m");
            Step(); // after the commit, before any reply
        }

        void Step()
        {
            if (step++ == stop)
            {
                Console.WriteLine($"at {stop}");
                Console.Out.Flush();
                Thread.Sleep(Timeout.Infinite);
            }
        }
    }
}
