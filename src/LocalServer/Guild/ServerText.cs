namespace LocalServer.Guild;

/// <summary>
/// Text one player writes for others to read (chat lines, the guild notice): line breaks and tabs
/// become spaces, and control characters (NUL, escapes) and the marks that turn the direction of
/// what follows are dropped, so a line can neither break another's screen nor read as what it is not.
/// </summary>
public static class ServerText
{
    public static string Clean(string text)
    {
        if (!text.Any(IsUnsafe))
        {
            return text;
        }

        var kept = new System.Text.StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (c is '\r' or '\n' or '\t' or '\u0085' or '\u2028' or '\u2029')
            {
                kept.Append(' ');
            }
            else if (!IsUnsafe(c))
            {
                kept.Append(c);
            }
        }

        return kept.ToString();
    }

    private static bool IsUnsafe(char c) =>
        char.IsControl(c) || c is '\u061C' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069') or '\u2028' or '\u2029';
}
