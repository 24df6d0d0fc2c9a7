using System.Buffers;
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
            // Redirects are followed by hand (FollowAsync), so a hostile Location cannot throw past
            // the request or send it to a scheme it was never meant for.
            AllowAutoRedirect = false,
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

    /// <summary>Redirects followed for one request before its last reply is taken as a failure.</summary>
    public const int MaxRedirects = 5;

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
        else if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !IsHttp(uri))
        {
            refusal = "not an absolute http or https address";
        }
        else
        {
            message = Build(method, uri, content, headers, out refusal);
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

        _ = RunAsync(request, message, content, headers, Math.Min(MaxResponseBytes, maxResponseBytes ?? long.MaxValue));
        return request;
    }

    private static bool IsHttp(Uri uri) => uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;

    /// <returns>The message, or null with the reason when the content or a header does not build.</returns>
    private static HttpRequestMessage? Build(HttpMethod method, Uri uri, Func<HttpContent>? content, IReadOnlyDictionary<string, string>? headers, out string? refusal)
    {
        HttpRequestMessage? message = null;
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

            refusal = null;
            return message;
        }
        catch (Exception ex) when (ex is FormatException or ArgumentException or UriFormatException)
        {
            message?.Dispose();
            refusal = ex.Message;
            return null;
        }
    }

    private async Task RunAsync(HttpRequest request, HttpRequestMessage message, Func<HttpContent>? content, IReadOnlyDictionary<string, string>? sentHeaders, long maxBytes)
    {
        var token = request.Cancellation.Token;
        Outcome outcome;
        try
        {
            using var reply = await FollowAsync(message, content, sentHeaders, token).ConfigureAwait(false);
            if (reply.RequestMessage is { } last && !ReferenceEquals(last, message))
            {
                last.Dispose();
            }

            // Read as they came, not parsed into typed values: only their text is kept.
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            AddHeaders(headers, reply.Headers.NonValidated);
            AddHeaders(headers, reply.Content.Headers.NonValidated);

            // The status line travels as a header too, as the game's protocol reads it ("HTTP/1.1 200 OK").
            headers[StatusHeader] = $"HTTP/{reply.Version.Major}.{reply.Version.Minor} {(int)reply.StatusCode} {reply.ReasonPhrase}".TrimEnd();

            long expected = reply.Content.Headers.ContentLength ?? -1;
            if (expected > maxBytes)
            {
                throw new ReplyTooLargeException($"the reply of {expected} bytes is larger than {maxBytes}");
            }

            byte[] body;
            await using (var stream = await reply.Content.ReadAsStreamAsync(token).ConfigureAwait(false))
            {
                body = await ReadBodyAsync(stream, request, expected, maxBytes, token).ConfigureAwait(false);
            }

            outcome = new Outcome((int)reply.StatusCode, reply.ReasonPhrase, headers, body, EncodingOf(CharSetOf(headers)), null, null);
        }
        catch (OperationCanceledException)
        {
            outcome = new Outcome(0, null, null, null, null, HttpError.Cancelled, "cancelled");
        }
        catch (HttpRequestException ex)
        {
            outcome = new Outcome(0, null, null, null, null, HttpError.Connection, Describe(ex));
        }
        catch (ReplyTooLargeException ex)
        {
            outcome = new Outcome(0, null, null, null, null, HttpError.TooLarge, ex.Message);
        }
        catch (Exception ex)
        {
            // Whatever the handler or a hostile reply throws, the request ends: a completion lost
            // here would leave its caller waiting for ever.
            outcome = new Outcome(0, null, null, null, null, HttpError.Failed, ex.Message);
        }
        finally
        {
            message.Dispose();
        }

        _world.MainThread.Post(() => Complete(request, ToResponse(request, outcome)));
    }

    private static void AddHeaders(Dictionary<string, string> into, HttpHeadersNonValidated headers)
    {
        foreach (var (name, values) in headers)
        {
            into[name] = values.Count == 1 ? values.ToString() : string.Join(", ", values);
        }
    }

    private static string? CharSetOf(Dictionary<string, string> headers) =>
        headers.TryGetValue("Content-Type", out var type) && MediaTypeHeaderValue.TryParse(type, out var parsed) ? parsed.CharSet : null;

    // First read size: most replies fit; larger ones grow the pooled buffer by doubling.
    private const int FirstReadBytes = 16 * 1024;

    /// <summary>
    /// The body read into pooled buffers and kept as one array of its exact size. The buffer grows
    /// with what arrives: a Content-Length header is only a claim, and memory is not reserved on
    /// the sender's word.
    /// </summary>
    private static async Task<byte[]> ReadBodyAsync(Stream stream, HttpRequest request, long expected, long maxBytes, CancellationToken token)
    {
        byte[] buffer = ArrayPool<byte>.Shared.Rent(FirstReadBytes);
        int length = 0;
        try
        {
            int read;
            while ((read = await stream.ReadAsync(buffer.AsMemory(length), token).ConfigureAwait(false)) > 0)
            {
                length += read;
                if (length > maxBytes)
                {
                    throw new ReplyTooLargeException($"the reply is larger than {maxBytes} bytes");
                }

                request.ReportProgress(length, expected);
                if (length == buffer.Length)
                {
                    if (buffer.Length == Array.MaxLength)
                    {
                        throw new ReplyTooLargeException($"the reply is larger than {Array.MaxLength} bytes");
                    }

                    byte[] larger = ArrayPool<byte>.Shared.Rent((int)Math.Min(Array.MaxLength, buffer.Length * 2L));
                    buffer.AsSpan(0, length).CopyTo(larger);
                    ArrayPool<byte>.Shared.Return(buffer);
                    buffer = larger;
                }
            }

            return buffer.AsSpan(0, length).ToArray();
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>
    /// Sends the message and follows up to <see cref="MaxRedirects"/> redirects to http or https
    /// addresses, never from https down to http. A redirect not followed (another scheme, a
    /// Location that does not parse, too many hops) is the reply itself: a bad status.
    /// </summary>
    private async Task<HttpResponseMessage> FollowAsync(HttpRequestMessage first, Func<HttpContent>? content, IReadOnlyDictionary<string, string>? headers, CancellationToken token)
    {
        var message = first;
        for (int hop = 0; ; hop++)
        {
            var reply = await _client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            var next = hop < MaxRedirects ? RedirectTarget(reply, message.RequestUri!) : null;
            if (next is null)
            {
                return reply;
            }

            // 301, 302 and 303 turn a post into a get, as browsers do; 307 and 308 repeat it.
            var status = (int)reply.StatusCode;
            var method = status is 307 or 308 ? message.Method : HttpMethod.Get;
            reply.Dispose();
            if (!ReferenceEquals(message, first))
            {
                message.Dispose();
            }

            message = Build(method, next, method == HttpMethod.Get ? null : content, headers, out var refusal)
                ?? throw new HttpRequestException($"the redirect could not be sent: {refusal}");
        }
    }

    private static Uri? RedirectTarget(HttpResponseMessage reply, Uri from)
    {
        if ((int)reply.StatusCode is not (301 or 302 or 303 or 307 or 308))
        {
            return null;
        }

        // Read raw: the typed Location header hides a value it could not parse.
        if (!reply.Headers.TryGetValues("Location", out var values) || values.FirstOrDefault() is not { Length: > 0 } location
            || !Uri.TryCreate(from, location, out var target) || !IsHttp(target)
            || (from.Scheme == Uri.UriSchemeHttps && target.Scheme != Uri.UriSchemeHttps))
        {
            return null;
        }

        return target;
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

                // The time-out ends the request itself, whether or not its work ever reports back;
                // a completion that arrives later finds it done.
                var timedOut = ToResponse(request, new Outcome(0, null, null, null, null, HttpError.Cancelled, null));
                _world.MainThread.Post(() => Complete(request, timedOut));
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

    private sealed class ReplyTooLargeException(string message) : IOException(message);
}
