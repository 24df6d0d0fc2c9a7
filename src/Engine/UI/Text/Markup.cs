using System.Text;
using Engine.Rendering;

namespace Engine.UI.Text;

/// <summary>
/// The inline markup of label texts: "[RRGGBB]" or "[RRGGBBAA]" starts a colour, "[-]" returns to
/// the colour before it, "[sub]" starts subscript and "[/sub]" ends it; "[c]" and "[/c]" (a run kept
/// in its own colours, which every run already is) are dropped. "[[" stands for a literal
/// "[". Anything else in brackets is shown as it stands.
/// </summary>
public static class Markup
{
    /// <summary>Longest tag looked for after a "[": "[RRGGBBAA]".</summary>
    private const int MaxTagLength = 8;

    /// <summary>Outside text (names, chat) made to show literally inside a markup label.</summary>
    public static string Escape(string? text) => string.IsNullOrEmpty(text) ? string.Empty : text.Replace("[", "[[", StringComparison.Ordinal);

    /// <summary>The text without its markup, as it is shown.</summary>
    public static string Strip(string? text)
    {
        var sb = new StringBuilder();
        foreach (var span in Parse(text))
        {
            sb.Append(span.Text);
        }

        return sb.ToString();
    }

    /// <summary>Splits a text into its styled pieces, in order; consecutive pieces of one style are merged.</summary>
    public static List<MarkupSpan> Parse(string? text)
    {
        var spans = new List<MarkupSpan>();
        Parse(text, spans);
        return spans;
    }

    /// <summary>
    /// <see cref="Parse(string?)"/> into a list the caller keeps, after clearing it. A text without
    /// a "[" is one span of the text itself, which allocates nothing.
    /// </summary>
    public static void Parse(string? text, List<MarkupSpan> spans)
    {
        spans.Clear();
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        if (!text.Contains('['))
        {
            spans.Add(new MarkupSpan(text, null, false));
            return;
        }

        var colours = new Stack<Color>();
        bool sub = false;
        var current = new StringBuilder();

        void Flush()
        {
            if (current.Length == 0)
            {
                return;
            }

            Color? colour = colours.Count > 0 ? colours.Peek() : null;
            if (spans.Count > 0 && spans[^1].Color == colour && spans[^1].Subscript == sub)
            {
                spans[^1] = spans[^1] with { Text = spans[^1].Text + current };
            }
            else
            {
                spans.Add(new MarkupSpan(current.ToString(), colour, sub));
            }

            current.Clear();
        }

        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c != '[')
            {
                current.Append(c);
                i++;
                continue;
            }

            if (i + 1 < text.Length && text[i + 1] == '[')
            {
                current.Append('[');
                i += 2;
                continue;
            }

            int close = text.IndexOf(']', i + 1, Math.Min(MaxTagLength + 1, text.Length - i - 1));
            if (close < 0)
            {
                current.Append(c);
                i++;
                continue;
            }

            var tag = text.AsSpan(i + 1, close - i - 1);
            if (tag.SequenceEqual("-"))
            {
                Flush();
                if (colours.Count > 0)
                {
                    colours.Pop();
                }
            }
            else if (tag.SequenceEqual("c") || tag.SequenceEqual("/c"))
            {
            }
            else if (tag.SequenceEqual("sub") || tag.SequenceEqual("/sub"))
            {
                Flush();
                sub = tag[0] != '/';
            }
            else if ((tag.Length == 6 || tag.Length == 8) && IsHex(tag) && Color.TryParseHex(tag, out var colour))
            {
                Flush();
                colours.Push(colour);
            }
            else
            {
                current.Append(c);
                i++;
                continue;
            }

            i = close + 1;
        }

        Flush();
    }

    private static bool IsHex(ReadOnlySpan<char> s)
    {
        foreach (char c in s)
        {
            if (!char.IsAsciiHexDigit(c))
            {
                return false;
            }
        }

        return true;
    }
}
