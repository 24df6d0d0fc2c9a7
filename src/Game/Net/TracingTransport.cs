namespace Game.Net;

/// <summary>
/// A transport that hands every post, deciphered, to a listener before passing it on: the battle
/// trace of a run on the wire sees the requests a harness's own transport keeps.
/// </summary>
public sealed class TracingTransport : IWebTransport
{
    private readonly Action<string, string> _sent;

    /// <param name="sent">Called with the request's path on its server ("BHZone/EnterZone") and its JSON.</param>
    public TracingTransport(IWebTransport inner, Action<string, string> sent)
    {
        Inner = inner;
        _sent = sent;
    }

    public IWebTransport Inner { get; }

    public WebExchange PostForm(string url, string field, string value, float timeoutSeconds, Action<WebExchange> onDone)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            _sent(uri.AbsolutePath.TrimStart('/'), BHDEFINE.Decrypt256(value, 1));
        }

        return Inner.PostForm(url, field, value, timeoutSeconds, onDone);
    }

    public WebExchange Get(string url, float timeoutSeconds, Action<WebExchange> onDone) => Inner.Get(url, timeoutSeconds, onDone);
}
