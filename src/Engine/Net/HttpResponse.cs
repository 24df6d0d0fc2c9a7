using System.Text;

namespace Engine.Net;

/// <summary>
/// The outcome of one request: the reply's status, headers and body when one came, and the kind of
/// failure when it failed. A failure is a value, never an exception.
/// </summary>
public sealed class HttpResponse
{
    private static readonly IReadOnlyDictionary<string, string> NoHeaders = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
    private string? _text;

    internal HttpResponse(string url, int statusCode, IReadOnlyDictionary<string, string>? headers, byte[]? body, Encoding? encoding, HttpError error, string? errorMessage)
    {
        Url = url;
        StatusCode = statusCode;
        Headers = headers ?? NoHeaders;
        Body = body ?? Array.Empty<byte>();
        Encoding = encoding ?? Encoding.UTF8;
        Error = error;
        ErrorMessage = errorMessage;
    }

    public string Url { get; }

    /// <summary>The reply's status, or 0 when no reply came.</summary>
    public int StatusCode { get; }

    /// <summary>Reply and content headers by name (any case); several values of one header are joined by ", ".</summary>
    public IReadOnlyDictionary<string, string> Headers { get; }

    public byte[] Body { get; }

    /// <summary>The reply's charset (UTF-8 when it names none or one not known here).</summary>
    public Encoding Encoding { get; }

    /// <summary>The body decoded with the reply's charset (UTF-8 when it names none).</summary>
    public string Text => _text ??= Encoding.GetString(Body);

    public HttpError Error { get; }

    /// <summary>A short description of the failure, for the log; null on success.</summary>
    public string? ErrorMessage { get; }

    public bool IsSuccess => Error == HttpError.None;

    public string? GetHeader(string name) => Headers.TryGetValue(name, out var value) ? value : null;

    public override string ToString() => IsSuccess ? $"{StatusCode} {Url}" : $"{Error} {Url}: {ErrorMessage}";
}
