using LocalServer.Hosting;

namespace TestKit;

/// <summary>One local peer for a test class.</summary>
public sealed class ServerFixture : IDisposable
{
    public ServerFixture()
    {
        Peer = LocalGameServer.Start();
    }

    public LocalGameServer Peer { get; }

    public void Dispose() => Peer.Dispose();
}
