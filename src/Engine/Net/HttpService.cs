using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Net;

/// <summary>
/// HTTP for one world, over one HttpClient: gets and form or raw posts with their reply headers and
/// body text. Requests run off the main thread; every completion, success or failure of any kind, is
/// posted to the world's main-thread queue, so callbacks run at the start of a frame and never throw
/// into it. Time-outs are measured on the world's real-time source and checked at the input stage.
/// </summary>
public sealed class HttpService : IDisposable, IMoving
{
    private readonly World _world;
    private readonly HttpClient _client;
    private readonly List<HttpRequest> _pending = new();
    private bool _disposed;

    private HttpService(World world)
    {
        _world = world;
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            UseCookies = false,
            AllowAutoRedirect = true,
            AutomaticDecompression = DecompressionMethods.All,
        };
        _client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        world.AddStageHook(FrameStage.Input, CheckTimeouts);
    }

    /// <summary>The header under which a reply's status line is kept, beside the reply's own headers.</summary>
    public const string StatusHeader = "STATUS";

    public static HttpService Of(World world) => world.GetService(static w => new HttpService(w));

    /// <summary>Seconds a request may take when it names no time-out of its own.</summary>
    public float DefaultTimeoutSeconds { get; set; } = 30f;

    /// <summary>Replies larger than this fail rather than fill the memory.</summary>
    public long MaxResponseBytes { get; set; } = 256L * 1024 * 1024;

    /// <summary>Requests sent and not completed yet.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>A request is in flight: its completion and time-out need frames.</summary>
    public bool IsMoving => _pending.Count > 0;

    /// <param name="maxResponseBytes">A cap of this request's own below <see cref="MaxResponseBytes"/>; null keeps that one.</param>
    public HttpRequest Get(string url, Action<HttpResponse>? onDone = null, float? timeoutSeconds = null, IReadOnlyDictionary<string, string>? headers = null, CancellationToken cancellation = default, long? maxResponseBytes = null) =>
        Send(HttpMethod.Get, url, null, onDone, timeoutSeconds, headers, cancellation, maxResponseBytes);

    /// <summary>Posts the fields as an url-encoded form.</summary>
    public HttpRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields, Action<HttpResponse>? onDone = null, float? timeoutSeconds = null, IReadOnlyDictionary<string, string>? headers = null, CancellationToken cancellation = default, long? maxResponseBytes = null) =>
        Send(HttpMethod.Post, url, () => new FormUrlEncodedContent(fields.ToArray()), onDone, timeoutSeconds, headers, cancellation, maxResponseBytes);

    /// <summary>Posts a raw body of the given content type.</summary>
    public HttpRequest PostBody(string url, byte[] body, string contentType, Action<HttpResponse>? onDone = null, float? timeoutSeconds = null, IReadOnlyDictionary<string, string>? headers = null, CancellationToken cancellation = default) =>
        Send(HttpMethod.Post, url, () =>
        {
            var content = new ByteArrayContent(body);
            content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
            return content;
        }, onDone, timeoutSeconds, headers, cancellation, null);

    private HttpRequest Send(HttpMethod method, string url, Func<HttpContent>? content, Action<HttpResponse>? onDone, float? timeoutSeconds, IReadOnlyDictionary<string, string>? headers, CancellationToken cancellation, long? maxResponseBytes)
    {
        float timeout = timeoutSeconds ?? DefaultTimeoutSeconds;
        var request = new HttpRequest(url, method.Method, _world.Clock.RealtimeSinceStartup + Math.Max(0f, timeout), onDone);
        _pending.Add(request);

        HttpRequestMessage? message = null;
        string? refusal = null;
        if (_disposed)
        {
            refusal = "the engine is shutting down";
        }
        else if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            refusal = "not an absolute http or https address";
        }
        else
        {
            try
            {
                message = new HttpRequestMessage(method, uri) { Content = content?.Invoke() };
                if (headers is not null)
                {
                    foreach (var (name, value) in headers)
                    {
                        if (!message.Headers.TryAddWithoutValidation(name, value))
                        {
                            message.Content?.Headers.TryAddWithoutValidation(name, value);
                        }
                    }
                }
            }
            catch (Exception ex) when (ex is FormatException or ArgumentException or UriFormatException)
            {
                message?.Dispose();
                message = null;
                refusal = ex.Message;
            }
        }

        if (message is null)
        {
            var failed = new HttpResponse(url, 0, null, null, null, HttpError.InvalidAddress, refusal);
            _world.MainThread.Post(() => Complete(request, failed));
            return request;
        }

        if (cancellation.CanBeCanceled)
        {
            cancellation.Register(static state => ((HttpRequest)state!).Cancel(), request);
        }

        _ = RunAsync(request, message, Math.Min(MaxResponseBytes, maxResponseBytes ?? long.MaxValue));
        return request;
    }

    private async Task RunAsync(HttpRequest request, HttpRequestMessage message, long maxBytes)
    {
        var token = request.Cancellation.Token;
        Outcome outcome;
        try
        {
            using var reply = await _client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var header in reply.Headers.Concat(reply.Content.Headers))
            {
                headers[header.Key] = string.Join(", ", header.Value);
            }

            // The status line travels as a header too, as the game's protocol reads it ("HTTP/1.1 200 OK").
            headers[StatusHeader] = $"HTTP/{reply.Version.Major}.{reply.Version.Minor} {(int)reply.StatusCode} {reply.ReasonPhrase}".TrimEnd();

            long expected = reply.Content.Headers.ContentLength ?? -1;
            if (expected > maxBytes)
            {
                throw new InvalidDataException($"the reply of {expected} bytes is larger than {maxBytes}");
            }

            // The buffer grows with what arrives: a Content-Length header is only a claim, and
            // memory is not reserved on the sender's word.
            using var body = new MemoryStream();
            await using (var stream = await reply.Content.ReadAsStreamAsync(token).ConfigureAwait(false))
            {
                var buffer = new byte[81920];
                int read;
                while ((read = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
                {
                    body.Write(buffer, 0, read);
                    if (body.Length > maxBytes)
                    {
                        throw new InvalidDataException($"the reply is larger than {maxBytes} bytes");
                    }

                    request.ReportProgress(body.Length, expected);
                }
            }

            outcome = new Outcome((int)reply.StatusCode, reply.ReasonPhrase, headers, body.ToArray(), EncodingOf(reply.Content.Headers.ContentType?.CharSet), null, null);
        }
        catch (OperationCanceledException)
        {
            outcome = new Outcome(0, null, null, null, null, HttpError.Cancelled, "cancelled");
        }
        catch (HttpRequestException ex)
        {
            outcome = new Outcome(0, null, null, null, null, HttpError.Connection, Describe(ex));
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or SocketException or ObjectDisposedException)
        {
            outcome = new Outcome(0, null, null, null, null, HttpError.Failed, ex.Message);
        }
        finally
        {
            message.Dispose();
        }

        _world.MainThread.Post(() => Complete(request, ToResponse(request, outcome)));
    }

    private static string Describe(HttpRequestException ex)
    {
        var inner = ex.InnerException is SocketException socket ? $" ({socket.SocketErrorCode})" : string.Empty;
        return ex.Message + inner;
    }

    private static Encoding? EncodingOf(string? charset)
    {
        if (string.IsNullOrWhiteSpace(charset))
        {
            return null;
        }

        try
        {
            return Encoding.GetEncoding(charset.Trim('"'));
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static HttpResponse ToResponse(HttpRequest request, Outcome o)
    {
        if (o.Error == HttpError.Cancelled)
        {
            // Decided on the main thread's flags: a time-out cancels the request too.
            return request.TimedOut
                ? new HttpResponse(request.Url, 0, null, null, null, HttpError.Timeout, "no complete reply in time")
                : new HttpResponse(request.Url, 0, null, null, null, HttpError.Cancelled, "cancelled");
        }

        if (o.Error is { } error)
        {
            return new HttpResponse(request.Url, o.Status, o.Headers, o.Body, o.Encoding, error, o.Message);
        }

        bool ok = o.Status is >= 200 and <= 299;
        return new HttpResponse(request.Url, o.Status, o.Headers, o.Body, o.Encoding, ok ? HttpError.None : HttpError.Status, ok ? null : $"HTTP {o.Status} {o.Reason}");
    }

    private void Complete(HttpRequest request, HttpResponse response)
    {
        if (request.IsDone)
        {
            return;
        }

        _pending.Remove(request);
        request.Finish(response);
        if (!response.IsSuccess && response.Error != HttpError.Cancelled)
        {
            Log.Info($"HTTP {request.Method} failed: {response}");
        }

        request.OnDone?.Invoke(response);
    }

    private void CheckTimeouts()
    {
        if (_pending.Count == 0)
        {
            return;
        }

        double now = _world.Clock.RealtimeSinceStartup;
        foreach (var request in _pending)
        {
            if (!request.TimedOut && !request.IsDone && now >= request.Deadline)
            {
                request.TimedOut = true;
                request.Cancel();
            }
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var request in _pending.ToArray())
        {
            request.Cancel();
        }

        _world.RemoveStageHook(FrameStage.Input, CheckTimeouts);
        _client.Dispose();
    }

    private readonly record struct Outcome(int Status, string? Reason, Dictionary<string, string>? Headers, byte[]? Body, Encoding? Encoding, HttpError? Error, string? Message);
}
