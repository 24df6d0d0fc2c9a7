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

    public string Text { get; private set; } = string.Empty;

    public bool HasError => Error is not null;

    public void Complete(string? error, IReadOnlyDictionary<string, string>? headers, string text)
    {
        Error = error;
        Headers = headers;
        Text = text ?? string.Empty;
        IsDone = true;
    }
}
