using LocalServer.Store;

namespace LocalServer.Hosting;

/// <summary>
/// The peer's protocol without its HTTP server: the same commands, state and database, answered
/// by a direct call of <see cref="PeerProtocol.Handle"/>, for a client that runs its frames by hand
/// and must not wait on a socket.
/// </summary>
public sealed class InProcessPeer : IDisposable
{
    private InProcessPeer(PeerState state)
    {
        State = state;
        Commands = PeerCommands.Discover(state);
        Protocol = new PeerProtocol(Commands, state);
    }

    public PeerState State { get; }

    public PeerCommands Commands { get; }

    public PeerProtocol Protocol { get; }

    /// <summary>Where the peer's replies say it stands (the server list's address): no socket listens there.</summary>
    public const string Address = "http://127.0.0.1:9/";

    /// <summary>A peer over the database file (or <see cref="PeerStore.InMemory"/>).</summary>
    /// <exception cref="PeerStoreException">The database cannot be used.</exception>
    public static InProcessPeer Open(string database = PeerStore.InMemory)
    {
        var store = PeerStore.Open(database);
        try
        {
            return new(new PeerState(store) { BaseAddress = Address });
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
