namespace Game.Net;

/// <summary>
/// How requests leave: the engine's HTTP service in the game, a recording transport in tests.
/// Completions arrive on the main thread, never inside the call that started the exchange.
/// </summary>
public interface IWebTransport
{
    /// <summary>Posts one url-encoded form field.</summary>
    WebExchange PostForm(string url, string field, string value, float timeoutSeconds, Action<WebExchange> onDone);

    WebExchange Get(string url, float timeoutSeconds, Action<WebExchange> onDone);
}
