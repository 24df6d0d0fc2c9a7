namespace LocalServer.Hosting;

/// <summary>One client log the peer received.</summary>
public sealed record ClientLogEntry(string Version, string Key, string Message, string Category)
{
    /// <summary>A text of a log longer than this is cut: the client sends far less, and the peer keeps what it is sent.</summary>
    public const int MaxMessageChars = 8 * 1024;

    /// <summary>The log with each of its texts cut to <see cref="MaxMessageChars"/>.</summary>
    public static ClientLogEntry Cut(string version, string key, string message, string category) =>
        new(Cut(version), Cut(key), Cut(message), Cut(category));

    private static string Cut(string text) => text.Length <= MaxMessageChars ? text : text[..MaxMessageChars] + "…";
}
