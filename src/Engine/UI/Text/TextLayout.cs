using System.Text;

namespace Engine.UI.Text;

/// <summary>
/// Breaks styled text into lines no wider than a width: at spaces, around wide East Asian
/// characters, inside a word only when the word alone is too wide. "\n" always starts a line.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Size of subscript text relative to the label's.</summary>
    public const float SubscriptScale = 0.75f;

    private TextLayout(IReadOnlyList<TextLine> lines, float fontSize, float lineHeight, float spacing)
    {
        Lines = lines;
        FontSize = fontSize;
        LineHeight = lineHeight;
        Spacing = spacing;
        float width = 0f;
        foreach (var line in lines)
        {
            width = MathF.Max(width, line.Width);
        }

        Width = width;
        Height = lines.Count == 0 ? 0f : (lines.Count * lineHeight) + ((lines.Count - 1) * spacing);
    }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>The font size the lines were laid out at.</summary>
    public float FontSize { get; }

    public float LineHeight { get; }

    /// <summary>Extra space between two lines.</summary>
    public float Spacing { get; }

    /// <summary>Width of the widest line.</summary>
    public float Width { get; }

    /// <summary>Height of all lines with the spacing between them.</summary>
    public float Height { get; }

    /// <summary>The same layout with only its first lines.</summary>
    public TextLayout Take(int lineCount) => new(Lines.Take(Math.Clamp(lineCount, 0, Lines.Count)).ToArray(), FontSize, LineHeight, Spacing);

    /// <summary>Characters that take a full square and may be broken before and after.</summary>
    public static bool IsWide(char c) =>
        (c >= '\u1100' && c <= '\u115F') || (c >= '\u2E80' && c <= '\uA4CF') || (c >= '\uAC00' && c <= '\uD7A3') ||
        (c >= '\uF900' && c <= '\uFAFF') || (c >= '\uFE30' && c <= '\uFE4F') || (c >= '\uFF00' && c <= '\uFF60') ||
        (c >= '\uFFE0' && c <= '\uFFE6');

    /// <summary>Lays the spans out at this size; <paramref name="maxWidth"/> may be infinite for no wrapping.</summary>
    public static TextLayout Build(IReadOnlyList<MarkupSpan> spans, IFontMetrics font, float fontSize, float spacing, float maxWidth)
    {
        // Flatten into characters that remember their span, so runs can be rebuilt per line.
        int total = 0;
        foreach (var s in spans)
        {
            total += s.Text.Length;
        }

        var chars = new char[total];
        var style = new int[total];
        var advance = new float[total];
        int n = 0;
        for (int si = 0; si < spans.Count; si++)
        {
            var span = spans[si];
            float size = span.Subscript ? fontSize * SubscriptScale : fontSize;
            foreach (char c in span.Text)
            {
                chars[n] = c;
                style[n] = si;
                advance[n] = c is '\n' or '\r' ? 0f : font.Advance(c, size);
                n++;
            }
        }

        var lines = new List<TextLine>();
        int paragraphStart = 0;
        for (int i = 0; i <= total; i++)
        {
            if (i == total || chars[i] == '\n')
            {
                WrapParagraph(spans, chars, style, advance, paragraphStart, i, maxWidth, lines);
                paragraphStart = i + 1;
            }
        }

        return new TextLayout(lines, fontSize, font.LineHeight(fontSize), spacing);
    }

    private static void WrapParagraph(IReadOnlyList<MarkupSpan> spans, char[] chars, int[] style, float[] advance, int start, int end, float maxWidth, List<TextLine> lines)
    {
        int lineStart = start;
        int lastBreak = -1; // a line may end just before this index
        float x = 0f;
        for (int i = start; i < end; i++)
        {
            char c = chars[i];
            if (c == ' ')
            {
                x += advance[i];
                lastBreak = i + 1;
                continue;
            }

            bool wide = IsWide(c);
            if (wide && i > lineStart)
            {
                lastBreak = i;
            }

            if (x + advance[i] > maxWidth + 0.001f && i > lineStart)
            {
                int cut = lastBreak > lineStart ? lastBreak : i;
                lines.Add(MakeLine(spans, chars, style, advance, lineStart, cut));
                lineStart = cut;
                while (lineStart < i && chars[lineStart] == ' ')
                {
                    lineStart++;
                }

                lastBreak = -1;
                x = 0f;
                for (int k = lineStart; k < i; k++)
                {
                    x += advance[k];
                }
            }

            x += advance[i];
            if (wide)
            {
                lastBreak = i + 1;
            }
        }

        lines.Add(MakeLine(spans, chars, style, advance, lineStart, end));
    }

    private static TextLine MakeLine(IReadOnlyList<MarkupSpan> spans, char[] chars, int[] style, float[] advance, int start, int end)
    {
        while (end > start && (chars[end - 1] == ' ' || chars[end - 1] == '\r'))
        {
            end--;
        }

        var runs = new List<TextRun>();
        float x = 0f;
        int runStart = start;
        float runX = 0f;
        for (int i = start; i <= end; i++)
        {
            if (i == end || style[i] != style[runStart])
            {
                if (i > runStart)
                {
                    var span = spans[style[runStart]];
                    var text = new StringBuilder(i - runStart);
                    for (int k = runStart; k < i; k++)
                    {
                        if (chars[k] != '\r')
                        {
                            text.Append(chars[k]);
                        }
                    }

                    runs.Add(new TextRun(text.ToString(), span.Color, span.Subscript, runX, x - runX));
                }

                runStart = i;
                runX = x;
            }

            if (i < end)
            {
                x += advance[i];
            }
        }

        return new TextLine(runs, x);
    }
}
