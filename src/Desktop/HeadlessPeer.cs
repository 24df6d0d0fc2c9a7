using Engine.Hosting;
using Game;
using Game.Net;
using LocalServer;
using LocalServer.Hosting;

namespace Desktop;

/// <summary>
/// The built-in server of a headless run, answering inside the process without a socket: nothing but
/// the run talks to it. It opens its database while the game starts; the run's first request, or
/// <see cref="State"/>, waits for it.
/// </summary>
internal sealed class HeadlessPeer : IDisposable
{
    private readonly Task<InProcessServer> _opening;

    private HeadlessPeer(Task<InProcessServer> opening) => _opening = opening;

    /// <summary>Where the run's requests go; no socket listens there.</summary>
    public string Address => InProcessServer.Address;

    /// <summary>The server's state, once its database is open; throws what the opening threw.</summary>
    public ServerState State => _opening.GetAwaiter().GetResult().State;

    /// <summary>Opens the peer over <paramref name="database"/> and points the world's requests at it.</summary>
    public static HeadlessPeer Open(World world, string database)
    {
        var peer = new HeadlessPeer(Task.Run(() => InProcessServer.Open(database)));
        ProtocolSettings.Current = ProtocolSettings.Current.WithServer(InProcessServer.Address, InProcessServer.Address + LocalGameServer.ProbePath);
        GameContext.Of(world).Transport = new InProcessTransport(world, () => peer._opening.Result.Protocol, InProcessServer.Address);
        return peer;
    }

    /// <summary>Closes the peer once it has opened (a failed open has nothing to close; the run told why where it waited).</summary>
    public void Dispose()
    {
        try
        {
            _opening.Wait();
        }
        catch (AggregateException)
        {
            return;
        }

        _opening.Result.Dispose();
    }
}
