using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI.Text;

namespace Engine.UI;

/// <summary>
/// A text widget. The text is finished text (callers resolve text keys) and may carry inline
/// markup (<see cref="Markup"/>) unless <see cref="SupportMarkup"/> is off; outside text is shown
/// literally through <see cref="Markup.Escape"/>. "\n" breaks lines and the text wraps at the
/// width; <see cref="Overflow"/> says what happens to text that does not fit. The font is a
/// resource path; a path with no font falls back to the default font, with one warning per path.
/// </summary>
public sealed class Label : Widget
{
    private static readonly IFontMetrics s_fallbackFont = new FixedFontMetrics();

    // The text is a string, or characters copied into the label's own buffer by SetText, which make
    // their string only when Text is read: a number that changes every frame allocates nothing.
    private string? _text = string.Empty;
    private char[] _owned = [];
    private int _ownedLength;
    private string? _font;
    private float _fontSize = 24f;
    private float _lineSpacing;
    private LabelOverflow _overflow;
    private bool _supportMarkup = true;
    private bool _dirty = true;
    private bool _settingHeight;
    private readonly List<MarkupSpan> _spans = [];
    private TextLayout? _printed;

    // Drawing a label changed since the layout step, and measuring other texts, lay out here
    // rather than in the printed layout.
    private TextLayout? _scratch;
    private TextScaleWatch _scaleWatch;

    public Label()
    {
        SetDimensions(200f, 30f);
    }

    public string Text
    {
        get => _text ??= new string(_owned, 0, _ownedLength);
        set
        {
            value ??= string.Empty;
            if (_text is not null ? !string.Equals(_text, value, StringComparison.Ordinal) : !value.AsSpan().SequenceEqual(Current))
            {
                _text = value;
                _dirty = true;
            }
        }
    }

    /// <summary>The text's characters, whichever way it was given.</summary>
    private ReadOnlySpan<char> Current => _text is not null ? _text.AsSpan() : _owned.AsSpan(0, _ownedLength);

    /// <summary>Shows these characters, copied into the label's own buffer; nothing happens when they are already shown.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Current))
        {
            return;
        }

        if (_owned.Length < text.Length)
        {
            _owned = new char[Math.Max(text.Length, _owned.Length * 2)];
        }

        text.CopyTo(_owned);
        _ownedLength = text.Length;
        _text = null;
        _dirty = true;
    }

    /// <summary><see cref="SetText(ReadOnlySpan{char})"/> from a builder the caller keeps.</summary>
    public void SetText(System.Text.StringBuilder text)
    {
        Span<char> chars = text.Length <= 256 ? stackalloc char[text.Length] : new char[text.Length];
        text.CopyTo(0, chars, text.Length);
        SetText(chars);
    }

    /// <summary>Resource path of the font; null for the default font.</summary>
    public string? Font
    {
        get => _font;
        set => Change(ref _font, value);
    }

    /// <summary>Font size in UI units (the height of a line); at least 1.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => Change(ref _fontSize, float.IsNaN(value) ? 1f : Math.Clamp(value, 1f, 1000f));
    }

    /// <summary>Extra space between lines in UI units.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Change(ref _lineSpacing, UIMath.Finite(value));
    }

    public LabelOverflow Overflow
    {
        get => _overflow;
        set => Change(ref _overflow, value);
    }

    /// <summary>Whether inline markup is read; off shows the text exactly as it stands.</summary>
    public bool SupportMarkup
    {
        get => _supportMarkup;
        set => Change(ref _supportMarkup, value);
    }

    public HorizontalAlignment Alignment { get; set; } = HorizontalAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    public LabelEffect Effect { get; set; }

    public Color EffectColor { get; set; } = Color.Black;

    /// <summary>Shadow offset (x right, y down) or outline width (x), in UI units.</summary>
    public Vector2 EffectDistance { get; set; } = new(1f, 1f);

    /// <summary>Draws unstyled text with a vertical gradient from <see cref="GradientTop"/> to <see cref="GradientBottom"/>, under the colour.</summary>
    public bool Gradient { get; set; }

    public Color GradientTop { get; set; } = Color.White;

    public Color GradientBottom { get; set; } = new(0.7f, 0.7f, 0.7f);

    /// <summary>The font size the text is printed at (smaller than <see cref="FontSize"/> after shrinking).</summary>
    public float PrintedFontSize => Ensure().FontSize;

    /// <summary>Width of the widest printed line and height of all printed lines, in UI units.</summary>
    public Vector2 PrintedSize
    {
        get
        {
            var layout = Ensure();
            return new Vector2(layout.Width, layout.Height);
        }
    }

    public IReadOnlyList<TextLine> PrintedLines => Ensure().Lines;

    /// <summary>The printed lines' texts, without markup.</summary>
    public IReadOnlyList<string> PrintedText => Ensure().Lines.Select(l => l.Text).ToArray();

    /// <summary>Width of a text in this label's font and size, without wrapping (the widest of its lines).</summary>
    public float MeasureWidth(string text)
    {
        var layout = _scratch ??= new TextLayout();
        Rebuild(layout, text ?? string.Empty, ResolveFont(out _), _fontSize, float.PositiveInfinity);
        return layout.Width;
    }

    /// <summary>Lays the text out now if it changed (the layout step does this every frame).</summary>
    public void ProcessText()
    {
        if (!_dirty && _printed is not null)
        {
            return;
        }

        _printed ??= new TextLayout();
        Layout(_printed);
        _dirty = false;
        if (_overflow == LabelOverflow.ResizeHeight)
        {
            _settingHeight = true;
            Height = MathF.Max(_printed.Height, _printed.LineHeight);
            _settingHeight = false;
        }
    }

    protected override void OnDimensionsChanged()
    {
        if (!_settingHeight)
        {
            _dirty = true;
        }
    }

    protected internal override void Draw(in DrawContext ctx)
    {
        // Drawing never lays out for good: a label changed since the layout step is measured afresh here.
        TextLayout layout;
        if (!_dirty && _printed is not null)
        {
            layout = _printed;
        }
        else
        {
            layout = _scratch ??= new TextLayout();
            Layout(layout);
        }

        if (layout.Lines.Count == 0)
        {
            return;
        }

        var color = Color;
        float alpha = color.A * ctx.Alpha;
        if (alpha <= 0f)
        {
            return;
        }

        ResolveFont(out string? fontPath);
        var b = LocalBounds;
        float top = VerticalAlignment switch
        {
            VerticalAlignment.Top => b.Max.Y,
            VerticalAlignment.Bottom => b.Min.Y + layout.Height,
            _ => b.Center.Y + (layout.Height / 2f),
        };
        float scale = ctx.ScaleY;
        bool scaling = _scaleWatch.Passing(scale, ctx.Root.Scale, SceneObject.World);
        Color? outline = Effect == LabelEffect.Outline ? EffectColor.WithAlpha(EffectColor.A * alpha) : null;
        Color? shadow = Effect == LabelEffect.Shadow ? EffectColor.WithAlpha(EffectColor.A * alpha) : null;

        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            float lineTop = top - (i * (layout.LineHeight + layout.Spacing));
            float x = Alignment switch
            {
                HorizontalAlignment.Left => b.Min.X,
                HorizontalAlignment.Right => b.Max.X - line.Width,
                _ => b.Center.X - (line.Width / 2f),
            };

            for (int r = 0; r < line.Runs.Count; r++)
            {
                var run = line.Runs[r];
                float size = run.Subscript ? layout.FontSize * TextLayout.SubscriptScale : layout.FontSize;
                float runTop = run.Subscript ? lineTop - (layout.LineHeight * 0.35f) : lineTop;
                Color top8;
                Color? bottom = null;
                if (run.Color is { } inline)
                {
                    top8 = inline.WithAlpha(inline.A * alpha);
                }
                else if (Gradient)
                {
                    top8 = (color * GradientTop).WithAlpha(GradientTop.A * alpha);
                    bottom = (color * GradientBottom).WithAlpha(GradientBottom.A * alpha);
                }
                else
                {
                    top8 = color.WithAlpha(alpha);
                }

                ctx.Renderer.DrawText(new TextDraw
                {
                    Chars = run.Chars,
                    Font = fontPath,
                    Size = size * scale,
                    Position = ctx.Point(new Vector2(x + run.X, runTop)),
                    Color = top8,
                    GradientBottom = bottom,
                    Outline = outline,
                    OutlineWidth = outline is null ? 0f : EffectDistance.X * ctx.ScaleX,
                    Shadow = shadow,
                    ShadowOffset = shadow is null ? Vector2.Zero : new Vector2(EffectDistance.X * ctx.ScaleX, EffectDistance.Y * scale),
                    Scaling = scaling,
                });
            }
        }
    }

    private TextLayout Ensure()
    {
        ProcessText();
        return _printed!;
    }

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _dirty = true;
        }
    }

    /// <summary>Markup is read only where the text has a "[": plain characters are laid out as they stand, with no string made.</summary>
    private void Rebuild(TextLayout into, ReadOnlySpan<char> text, IFontMetrics font, float size, float width)
    {
        if (_supportMarkup && text.Contains('['))
        {
            Markup.Parse(_text is not null && text == _text.AsSpan() ? _text : new string(text), _spans);
            into.Rebuild(_spans, font, size, _lineSpacing, width);
        }
        else
        {
            into.Rebuild(text, font, size, _lineSpacing, width);
        }
    }

    private void Layout(TextLayout into)
    {
        var font = ResolveFont(out _);
        var text = Current;
        float width = Width;
        switch (_overflow)
        {
            case LabelOverflow.ShrinkContent:
                float size = _fontSize;
                while (true)
                {
                    Rebuild(into, text, font, size, width);
                    if (size <= 1f || (into.Height <= Height + 0.01f && into.Width <= width + 0.01f))
                    {
                        return;
                    }

                    size = MathF.Max(1f, MathF.Ceiling(size) - 1f);
                }

            case LabelOverflow.ClampContent:
                Rebuild(into, text, font, _fontSize, width);
                Clamp(into, Height);
                break;

            default:
                Rebuild(into, text, font, _fontSize, width);
                break;
        }
    }

    private static void Clamp(TextLayout layout, float height)
    {
        int fit = 0;
        while (fit < layout.Lines.Count && ((fit + 1) * layout.LineHeight) + (fit * layout.Spacing) <= height + 0.01f)
        {
            fit++;
        }

        layout.Truncate(fit);
    }

    private IFontMetrics ResolveFont(out string? path)
    {
        var source = Root?.Fonts;
        path = null;
        if (_font is null)
        {
            return source?.Default ?? s_fallbackFont;
        }

        if (source is null)
        {
            // Not under a root yet (a template built apart): no fonts to look in, so nothing is missing.
            return s_fallbackFont;
        }

        var found = source.Find(_font);
        if (found is null && source is StandInFonts { IsEmpty: true })
        {
            return source.Default; // no fonts were wired in: nothing is drawn, so nothing is missing
        }

        if (found is null)
        {
            Log.Once(LogLevel.Warning, "ui.font:" + _font, $"Font '{_font}' was not found; labels using it fall back to the default font.");
            return source.Default;
        }

        path = _font;
        return found;
    }
}
