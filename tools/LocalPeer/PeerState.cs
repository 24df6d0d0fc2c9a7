namespace LocalPeer;

/// <summary>What the peer holds while it runs: its address, sessions, the accounts (kept in its database), the client logs and the requests it received.</summary>
public sealed class PeerState
{
    internal PeerState(PeerStore store)
    {
        Store = store;
        Accounts = new PeerAccounts(store);
    }

    /// <summary>The database the accounts are kept in.</summary>
    public PeerStore Store { get; }

    /// <summary>The hero-name rules the account commands apply.</summary>
    public PeerNames Names { get; } = new();

    /// <summary>The base address the peer listens on, ending in "/".</summary>
    public string BaseAddress { get; internal set; } = string.Empty;

    public PeerSessions Sessions { get; } = new();

    public PeerAccounts Accounts { get; }

    /// <summary>Held while a command runs; read the lists below under it from other threads.</summary>
    public Lock Gate { get; } = new();

    public List<ClientLogEntry> ClientLogs { get; } = new();

    /// <summary>Every well-formed request, deciphered, in arrival order.</summary>
    public List<ReceivedRequest> Received { get; } = new();
}
