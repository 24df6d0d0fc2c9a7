using System.Text.RegularExpressions;

namespace Game.Net;

/// <summary>
/// Makes a client-log message safe to send: values of secret keys (sessions, one-time passwords,
/// login and device ids, push tokens, order ids, receipts) in JSON or form text, long Base64 runs
/// (cipher text, receipts, tokens) and the known secret values wherever they stand are replaced,
/// and the message is cut to a fixed length.
/// </summary>
public static class ClientLogRedactor
{
    public const int MaxMessageChars = 2000;
    public const string Mark = "<redacted>";

    private const string SecretKey = @"[A-Za-z0-9_]*(?:session|otp|login_id|device_id|token|order_id|orderid|receipt|purchase|signature|bhsm)[A-Za-z0-9_]*";

    private static readonly Regex JsonSecret = new(
        "\"(" + SecretKey + ")\"(\\s*:\\s*)(?:\"(?:[^\"\\\\]|\\\\.)*\"|[^,}\\]\\s]+)",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.Compiled);

    private static readonly Regex PairSecret = new(
        "\\b(" + SecretKey + ")=[^&\\s\"]*",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.Compiled);

    private static readonly Regex LongBase64 = new(
        "[A-Za-z0-9+/]{48,}={0,2}",
        RegexOptions.CultureInvariant | RegexOptions.Compiled);

    public static string Redact(string message, IEnumerable<string?> secrets)
    {
        // Bound the work before any pattern runs: a reply may be megabytes long.
        string text = message.Length > MaxMessageChars * 4 ? message[..(MaxMessageChars * 4)] : message;
        foreach (string? secret in secrets)
        {
            if (secret is { Length: >= 4 })
            {
                text = text.Replace(secret, Mark, StringComparison.Ordinal);
            }
        }

        text = JsonSecret.Replace(text, m => "\"" + m.Groups[1].Value + "\"" + m.Groups[2].Value + "\"" + Mark + "\"");
        text = PairSecret.Replace(text, m => m.Groups[1].Value + "=" + Mark);
        text = LongBase64.Replace(text, m => $"<{m.Length} chars>");
        return Cap(text, message.Length);
    }

    private static string Cap(string text, int originalLength)
    {
        if (text.Length <= MaxMessageChars && originalLength <= MaxMessageChars * 4)
        {
            return text;
        }

        string head = text.Length > MaxMessageChars ? text[..MaxMessageChars] : text;
        return head + $" ...(cut from {originalLength} chars)";
    }
}
