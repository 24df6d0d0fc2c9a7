using LocalServer.Hosting;

namespace TestKit;

/// <summary>One local peer for a test class.</summary>
public sealed class PeerFixture : IDisposable
{
    public PeerFixture()
    {
        Peer = LocalPeerServer.Start();
    }

    public LocalPeerServer Peer { get; }

    public void Dispose() => Peer.Dispose();
}
