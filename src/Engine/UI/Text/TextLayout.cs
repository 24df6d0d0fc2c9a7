using Engine.Rendering;

namespace Engine.UI.Text;

/// <summary>
/// Breaks styled text into lines no wider than a width: at spaces, around wide East Asian
/// characters, inside a word only when the word alone is too wide. "\n" always starts a line.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Size of subscript text relative to the label's.</summary>
    public const float SubscriptScale = 0.75f;

    private readonly List<TextLine> _lines = [];
    private readonly LineView _view;
    private char[] _chars = [];
    private int[] _style = [];
    private float[] _advance = [];
    private Color?[] _styleColor = [];
    private bool[] _styleSubscript = [];
    private int _count;

    /// <summary>An empty layout, filled by <see cref="Rebuild"/>; its lines and runs are kept for the next text.</summary>
    public TextLayout()
    {
        _view = new LineView(this);
    }

    public IReadOnlyList<TextLine> Lines => _view;

    /// <summary>The font size the lines were laid out at.</summary>
    public float FontSize { get; private set; }

    public float LineHeight { get; private set; }

    /// <summary>Extra space between two lines.</summary>
    public float Spacing { get; private set; }

    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Height of all lines with the spacing between them.</summary>
    public float Height { get; private set; }

    /// <summary>Characters that take a full square and may be broken before and after.</summary>
    public static bool IsWide(char c) =>
        (c >= '\u1100' && c <= '\u115F') || (c >= '\u2E80' && c <= '\uA4CF') || (c >= '\uAC00' && c <= '\uD7A3') ||
        (c >= '\uF900' && c <= '\uFAFF') || (c >= '\uFE30' && c <= '\uFE4F') || (c >= '\uFF00' && c <= '\uFF60') ||
        (c >= '\uFFE0' && c <= '\uFFE6');

    /// <summary>A new layout of the spans at this size; <paramref name="maxWidth"/> may be infinite for no wrapping.</summary>
    public static TextLayout Build(IReadOnlyList<MarkupSpan> spans, IFontMetrics font, float fontSize, float spacing, float maxWidth)
    {
        var layout = new TextLayout();
        layout.Rebuild(spans, font, fontSize, spacing, maxWidth);
        return layout;
    }

    /// <summary>
    /// Lays the spans out again in this layout's own lines and characters, allocating only where the
    /// text outgrows what earlier texts needed.
    /// </summary>
    public void Rebuild(IReadOnlyList<MarkupSpan> spans, IFontMetrics font, float fontSize, float spacing, float maxWidth)
    {
        // Flatten into characters that remember their span, so runs can be rebuilt per line.
        int total = 0;
        for (int si = 0; si < spans.Count; si++)
        {
            total += spans[si].Text.Length; // indexed: a foreach over the interface would box its enumerator
        }

        Grow(total, spans.Count);
        int n = 0;
        for (int si = 0; si < spans.Count; si++)
        {
            var span = spans[si];
            _styleColor[si] = span.Color;
            _styleSubscript[si] = span.Subscript;
            n = Flatten(span.Text, si, n, font, span.Subscript ? fontSize * SubscriptScale : fontSize);
        }

        Wrap(total, font, fontSize, spacing, maxWidth);
    }

    /// <summary>Lays out plain text in the label's own style (no markup read).</summary>
    public void Rebuild(ReadOnlySpan<char> text, IFontMetrics font, float fontSize, float spacing, float maxWidth)
    {
        Grow(text.Length, 1);
        _styleColor[0] = null;
        _styleSubscript[0] = false;
        Flatten(text, 0, 0, font, fontSize);
        Wrap(text.Length, font, fontSize, spacing, maxWidth);
    }

    /// <summary>Keeps only the first lines.</summary>
    public void Truncate(int lineCount)
    {
        _count = Math.Clamp(lineCount, 0, _count);
        Measure();
    }

    private int Flatten(ReadOnlySpan<char> text, int style, int n, IFontMetrics font, float size)
    {
        int first = n;
        foreach (char c in text)
        {
            _chars[n] = c;
            _style[n] = style;
            _advance[n] = c is '\n' or '\r' ? 0f : font.Advance(c, size);

            // A pair's kerning moves the pen after its first character, as the window draws a run.
            if (n > first && _advance[n - 1] != 0f && _advance[n] != 0f)
            {
                _advance[n - 1] += font.Kerning(_chars[n - 1], c, size);
            }

            n++;
        }

        return n;
    }

    private void Wrap(int total, IFontMetrics font, float fontSize, float spacing, float maxWidth)
    {
        _count = 0;
        int paragraphStart = 0;
        for (int i = 0; i <= total; i++)
        {
            if (i == total || _chars[i] == '\n')
            {
                WrapParagraph(paragraphStart, i, maxWidth);
                paragraphStart = i + 1;
            }
        }

        FontSize = fontSize;
        LineHeight = font.LineHeight(fontSize);
        Spacing = spacing;
        Measure();
    }

    private void Measure()
    {
        float width = 0f;
        for (int i = 0; i < _count; i++)
        {
            width = MathF.Max(width, _lines[i].Width);
        }

        Width = width;
        Height = _count == 0 ? 0f : (_count * LineHeight) + ((_count - 1) * Spacing);
    }

    private void Grow(int chars, int styles)
    {
        if (_chars.Length < chars)
        {
            int size = Math.Max(chars, _chars.Length * 2);
            _chars = new char[size];
            _style = new int[size];
            _advance = new float[size];
        }

        if (_styleColor.Length < styles)
        {
            int size = Math.Max(styles, _styleColor.Length * 2);
            _styleColor = new Color?[size];
            _styleSubscript = new bool[size];
        }
    }

    private void WrapParagraph(int start, int end, float maxWidth)
    {
        var chars = _chars;
        var advance = _advance;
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
                AddLine(lineStart, cut);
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

        AddLine(lineStart, end);
    }

    private void AddLine(int start, int end)
    {
        var chars = _chars;
        var style = _style;
        while (end > start && (chars[end - 1] == ' ' || chars[end - 1] == '\r'))
        {
            end--;
        }

        if (_count == _lines.Count)
        {
            _lines.Add(new TextLine());
        }

        var line = _lines[_count++];
        var runs = line.RunList;
        runs.Clear();
        float x = 0f;
        int runStart = start;
        float runX = 0f;
        for (int i = start; i <= end; i++)
        {
            if (i == end || style[i] != style[runStart])
            {
                if (i > runStart)
                {
                    int s = style[runStart];
                    runs.Add(new TextRun(RunChars(runStart, i), _styleColor[s], _styleSubscript[s], runX, x - runX));
                }

                runStart = i;
                runX = x;
            }

            if (i < end)
            {
                x += _advance[i];
            }
        }

        line.Finish(x);
    }

    /// <summary>
    /// The run's characters in place, carriage returns closed up. Only characters behind the wrap's
    /// position are moved, and nothing reads them again but this run.
    /// </summary>
    private ReadOnlyMemory<char> RunChars(int start, int end)
    {
        int kept = start;
        for (int i = start; i < end; i++)
        {
            if (_chars[i] != '\r')
            {
                _chars[kept++] = _chars[i];
            }
        }

        return new ReadOnlyMemory<char>(_chars, start, kept - start);
    }

    /// <summary>The layout's filled lines; the lines past them are kept for the next text.</summary>
    private sealed class LineView(TextLayout layout) : IReadOnlyList<TextLine>
    {
        public int Count => layout._count;

        public TextLine this[int index] => (uint)index < (uint)layout._count ? layout._lines[index] : throw new ArgumentOutOfRangeException(nameof(index));

        public IEnumerator<TextLine> GetEnumerator()
        {
            for (int i = 0; i < layout._count; i++)
            {
                yield return layout._lines[i];
            }
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
