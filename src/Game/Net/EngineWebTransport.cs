using Engine.Hosting;
using Engine.Net;
using System.Text;

namespace Game.Net;

/// <summary>The protocol's exchanges over the engine's HTTP service of one world.</summary>
public sealed class EngineWebTransport : IWebTransport
{
    // A reply is Base64 text, one byte a character: beyond the protocol's limit it is not even received.
    private const long MaxReplyBytes = ZIRizoVozoror.MaxReplyChars;

    private readonly World _world;

    public EngineWebTransport(World world)
    {
        _world = world;
    }

    public WebExchange PostForm(string url, string field, string value, float timeoutSeconds, Action<WebExchange> onDone)
    {
        var exchange = new WebExchange(url);
        HttpService.Of(_world).PostForm(url, [new KeyValuePair<string, string>(field, value)], r => Finish(exchange, r, onDone), timeoutSeconds, maxResponseBytes: MaxReplyBytes);
        return exchange;
    }

    public WebExchange Get(string url, float timeoutSeconds, Action<WebExchange> onDone)
    {
        var exchange = new WebExchange(url);
        HttpService.Of(_world).Get(url, r => Finish(exchange, r, onDone), timeoutSeconds, maxResponseBytes: MaxReplyBytes);
        return exchange;
    }

    private static void Finish(WebExchange exchange, HttpResponse response, Action<WebExchange> onDone)
    {
        // Statuses below 400 are replies for the protocol to judge; from 400 on they are transport errors.
        bool transportError = !response.IsSuccess && !(response.Error == HttpError.Status && response.StatusCode < 400);
        string? error = transportError ? response.ErrorMessage ?? response.Error.ToString() : null;
        var headers = response.StatusCode == 0 ? null : response.Headers;
        exchange.ReplyTooLarge = response.Error == HttpError.TooLarge;

        // A UTF-8 body is handed on as its bytes: the protocol deciphers them without a text between.
        if (response.Encoding.CodePage == Encoding.UTF8.CodePage)
        {
            exchange.Complete(error, headers, response.Body);
        }
        else
        {
            exchange.Complete(error, headers, response.Text);
        }
        onDone(exchange);
    }
}
