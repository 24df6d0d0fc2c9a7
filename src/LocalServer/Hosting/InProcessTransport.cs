using Engine.Hosting;
using Game.Net;

namespace LocalServer.Hosting;

/// <summary>
/// The protocol's exchanges answered by a peer in the same process: a post is handed to
/// <see cref="ServerProtocol.Handle"/> at once and its reply posted to the world's main-thread queue,
/// so it arrives at the start of the next frame, whatever the machine's speed. A get is the
/// connectivity probe, which always answers. With the keys to decipher them, every request is kept,
/// deciphered, with the frame it left in.
/// </summary>
public sealed class InProcessTransport : IWebTransport
{
    private static readonly IReadOnlyDictionary<string, string> s_ok =
        new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase) { ["STATUS"] = "HTTP/1.1 200 OK", ["Content-Type"] = "text/plain" };

    private static readonly IReadOnlyDictionary<string, string> s_noContent =
        new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase) { ["STATUS"] = "HTTP/1.1 204 No Content" };

    private readonly World _world;
    private readonly Func<ServerProtocol> _peer;
    private readonly string _base;
    private readonly ProtocolSettings? _keep;

    public InProcessTransport(World world, ServerProtocol peer, string baseAddress, ProtocolSettings? keepWith = null)
        : this(world, () => peer, baseAddress, keepWith)
    {
    }

    /// <summary>A transport whose peer is asked for at the first post, so it may still be opening while the game starts.</summary>
    public InProcessTransport(World world, Func<ServerProtocol> peer, string baseAddress, ProtocolSettings? keepWith = null)
    {
        _world = world;
        _peer = peer;
        _base = baseAddress;
        _keep = keepWith;
    }

    private readonly List<Action> _held = new();

    /// <summary>Replies to the paths it answers true for wait until <see cref="ReleaseHeld"/>, so a test decides their order.</summary>
    public Func<string, bool>? Hold { get; set; }

    /// <summary>Sends the held replies, oldest first, each arriving by the next frame.</summary>
    public void ReleaseHeld()
    {
        var held = _held.ToList();
        _held.Clear();
        foreach (var send in held)
        {
            send();
        }
    }

    /// <summary>The requests posted, in order: their frame, path and deciphered JSON; empty without the keys.</summary>
    public List<(long Frame, string Path, string Json)> Requests { get; } = new();

    public WebExchange PostForm(string url, string field, string value, float timeoutSeconds, Action<WebExchange> onDone)
    {
        var exchange = new WebExchange(url);
        if (!url.StartsWith(_base, StringComparison.Ordinal))
        {
            Answer(exchange, onDone, "no route to " + url, null, string.Empty);
            return exchange;
        }

        string path = url[_base.Length..];
        if (_keep is { } keys)
        {
            Requests.Add((_world.Clock.FrameCount, path, BHDEFINE.Decrypt256(value, 1, keys)));
        }

        string reply = _peer().Handle(path, value);
        if (Hold?.Invoke(path) == true)
        {
            _held.Add(() => Answer(exchange, onDone, null, s_ok, reply));
            return exchange;
        }

        Answer(exchange, onDone, null, s_ok, reply);
        return exchange;
    }

    public WebExchange Get(string url, float timeoutSeconds, Action<WebExchange> onDone)
    {
        var exchange = new WebExchange(url);
        Answer(exchange, onDone, null, s_noContent, string.Empty);
        return exchange;
    }

    private void Answer(WebExchange exchange, Action<WebExchange> onDone, string? error, IReadOnlyDictionary<string, string>? headers, string body) =>
        _world.MainThread.Post(() =>
        {
            exchange.Complete(error, headers, body);
            onDone(exchange);
        });
}
