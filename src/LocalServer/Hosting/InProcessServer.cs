using LocalServer.Store;

namespace LocalServer.Hosting;

/// <summary>
/// The peer's protocol without its HTTP server: the same commands, state and database, answered
/// by a direct call of <see cref="ServerProtocol.Handle"/>, for a client that runs its frames by hand
/// and must not wait on a socket.
/// </summary>
public sealed class InProcessServer : IDisposable
{
    private InProcessServer(ServerState state)
    {
        State = state;
        Commands = CommandTable.Discover(state);
        Protocol = new ServerProtocol(Commands, state);
    }

    public ServerState State { get; }

    public CommandTable Commands { get; }

    public ServerProtocol Protocol { get; }

    /// <summary>Where the peer's replies say it stands (the server list's address): no socket listens there.</summary>
    public const string Address = "http://127.0.0.1:9/";

    /// <summary>A peer over the database file (or <see cref="ServerStore.InMemory"/>).</summary>
    /// <exception cref="ServerStoreException">The database cannot be used.</exception>
    public static InProcessServer Open(string database = ServerStore.InMemory)
    {
        var store = ServerStore.Open(database);
        try
        {
            return new(new ServerState(store) { BaseAddress = Address });
        }
        catch
        {
            // Rows that do not read back leave the file closed, so it can be set aside.
            store.Dispose();
            throw;
        }
    }

    /// <summary>The last well-formed requests received, deciphered.</summary>
    public IReadOnlyList<ReceivedRequest> Received()
    {
        lock (State.Gate)
        {
            return State.Received.ToArray();
        }
    }

    public void Dispose()
    {
        lock (State.Gate)
        {
            State.Store.Dispose();
        }
    }
}
