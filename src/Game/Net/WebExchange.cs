using System.Text;

namespace Game.Net;

/// <summary>
/// One HTTP exchange as the protocol sees it: when it is done, either a transport error (no
/// connection, a time-out, a status of 400 or more) or a reply with its headers and body text. The
/// reply's status line is the header "STATUS".
/// </summary>
public sealed class WebExchange
{
    public WebExchange(string url)
    {
        Url = url;
    }

    public string Url { get; }

    public bool IsDone { get; private set; }

    /// <summary>The transport's error text; null when a reply came.</summary>
    public string? Error { get; private set; }

    /// <summary>Reply headers by name (any case); null when no reply came.</summary>
    public IReadOnlyDictionary<string, string>? Headers { get; private set; }

    private string? _text;
    private byte[]? _utf8;

    /// <summary>The reply's body as text.</summary>
    public string Text => _text ??= _utf8 is null ? string.Empty : Encoding.UTF8.GetString(_utf8);

    /// <summary>The reply's body as UTF-8 bytes: those that came, when the transport kept them.</summary>
    public ReadOnlySpan<byte> Utf8 => _utf8 ??= Encoding.UTF8.GetBytes(Text);

    public bool HasError => Error is not null;

    /// <summary>Whether the error is a reply larger than the protocol takes: the server answered, but nothing of it is read.</summary>
    public bool ReplyTooLarge { get; set; }

    public void Complete(string? error, IReadOnlyDictionary<string, string>? headers, string text)
    {
        _text = text ?? string.Empty;
        Finish(error, headers);
    }

    /// <summary>Completes with the body's UTF-8 bytes; its text is made only if it is asked for.</summary>
    public void Complete(string? error, IReadOnlyDictionary<string, string>? headers, byte[] utf8)
    {
        _utf8 = utf8;
        Finish(error, headers);
    }

    private void Finish(string? error, IReadOnlyDictionary<string, string>? headers)
    {
        Error = error;
        Headers = headers;
        IsDone = true;
    }
}
