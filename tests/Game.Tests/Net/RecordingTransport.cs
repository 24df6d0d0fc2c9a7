/*
 * Stands in for the web transport so a test can play the server. PostForm and Get send nothing:
 * they record an Exchange in call order and return its WebExchange still open. The test ends it
 * through Reply, ReplyEnvelope or Fail, which all go through Finish, and the sender's callback
 * then runs on the test's own call stack. Anything that callback posts lands in the same list, so
 * a test reads the lists again after replying.
 */
using System.Text.Json;
using Game.Net;

namespace Game.Tests.Net;

/// <summary>Keeps every exchange open until the test answers it.</summary>
public sealed class RecordingTransport : IWebTransport
{
    public List<Exchange> Exchanges { get; } = new();

    /// <summary>
    /// A null Field marks a GET, so the field name alone splits posts from probes. The query runs
    /// anew at each use, so Last() also sees exchanges added since.
    /// </summary>
    public IEnumerable<Exchange> Posts => Exchanges.Where(e => e.Field is not null);

    public IEnumerable<Exchange> Probes => Exchanges.Where(e => e.Field is null);

    /// <summary>The client logs posted, deciphered: (message, category, key).</summary>
    public List<(string Message, string Category, string Key)> ClientLogs =>
        Posts.Where(e => e.Url.EndsWith(ZIRizoVozoror.CLIENT_LOG_PATH, StringComparison.Ordinal))
            .Select(e => e.Json)
            .Select(j => (j.GetProperty("error_message").GetString()!, j.GetProperty("error_category").GetString()!, j.GetProperty("error_key").GetString()!))
            .ToList();

    public WebExchange PostForm(string url, string field, string value, float timeoutSeconds, Action<WebExchange> onDone)
    {
        var exchange = new Exchange(new WebExchange(url), field, value, timeoutSeconds, onDone);
        Exchanges.Add(exchange);
        return exchange.Web;
    }

    public WebExchange Get(string url, float timeoutSeconds, Action<WebExchange> onDone)
    {
        var exchange = new Exchange(new WebExchange(url), null, null, timeoutSeconds, onDone);
        Exchanges.Add(exchange);
        return exchange.Web;
    }

    public sealed record Exchange(WebExchange Web, string? Field, string? Value, float TimeoutSeconds, Action<WebExchange> OnDone)
    {
        public string Url => Web.Url;

        /// <summary>The posted request, deciphered.</summary>
        public JsonElement Json => JsonDocument.Parse(BHDEFINE.Decrypt256(Value!, 1)).RootElement;

        public void Reply(string body, string status = "HTTP/1.1 200 OK")
        {
            // Header names compare without case here, while tests that call Finish with their own
            // dictionary must spell STATUS exactly.
            Finish(null, new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase) { ["STATUS"] = status, ["Content-Type"] = "text/plain" }, body);
        }

        /// <summary>An enciphered envelope.</summary>
        public void ReplyEnvelope(string json) => Reply(BHDEFINE.AESEncrypt256(json, 1));

        public void Finish(string? error, IReadOnlyDictionary<string, string>? headers, string body)
        {
            // The exchange is completed before the callback runs, because the callback receives
            // this same object and reads its outcome.
            Web.Complete(error, headers, body);
            OnDone(Web);
        }

        public void Fail(string error) => Finish(error, null, string.Empty);
    }
}
