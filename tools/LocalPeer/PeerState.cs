namespace LocalPeer;

/// <summary>What the peer keeps in memory while it runs: its address, sessions, the client logs and the requests it received.</summary>
public sealed class PeerState
{
    internal PeerState()
    {
    }

    /// <summary>The base address the peer listens on, ending in "/".</summary>
    public string BaseAddress { get; internal set; } = string.Empty;

    public PeerSessions Sessions { get; } = new();

    public PeerAccounts Accounts { get; } = new();

    /// <summary>Held while a command runs; read the lists below under it from other threads.</summary>
    public Lock Gate { get; } = new();

    public List<ClientLogEntry> ClientLogs { get; } = new();

    /// <summary>Every well-formed request, deciphered, in arrival order.</summary>
    public List<ReceivedRequest> Received { get; } = new();
}
