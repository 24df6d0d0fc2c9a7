using System.Collections.Frozen;
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI.Art;

/// <summary>
/// The placeholder for a sprite or texture name that has no picture: a rounded shape sized like the
/// widget, in a colour of one pastel palette picked by the name, with a darker outline and, on
/// icons (simple and radially filled pictures), a short glyph taken from the name. The same name
/// always looks the same. It is emitted as ordinary draw
/// commands (rounded fills, outlines, one text run; triangle fans for rotated and radially filled
/// shapes), so every backend shows it alike. Corner radius and outline width are the same in UI
/// units for every stand-in; tint, grey, gradient and fill settings apply as they would to art.
/// </summary>
public static class StandInArt
{
    /// <summary>Corner radius in UI units (smaller only for shapes too small to hold it).</summary>
    public const float CornerRadius = 8f;

    /// <summary>Outline width in UI units.</summary>
    public const float OutlineWidth = 2f;

    /// <summary>Shapes narrower or shorter than this many pixels get no glyph.</summary>
    public const float MinGlyphPixels = 20f;

    /// <summary>The largest glyph, in UI units: big backdrops stay quiet.</summary>
    public const float MaxGlyphSize = 36f;

    /// <summary>Alpha of the unfilled part of a radially filled stand-in.</summary>
    public const float RadialTrackAlpha = 0.35f;

    private static readonly Color[] s_palette =
    [
        Hex(0xA9C6F5), Hex(0xA8DCC0), Hex(0xF3D39C), Hex(0xF0AFA8),
        Hex(0xCDB6EE), Hex(0x9FDCE4), Hex(0xE9B5D8), Hex(0xCBD89A),
        Hex(0xF5BE92), Hex(0xB3BAF0), Hex(0xA3D3F2), Hex(0xDCC3A3),
    ];

    private static readonly FrozenSet<string> s_genericWords = new[]
    {
        "icon", "spr", "sprite", "bg", "ui", "btn", "img", "tex", "texture", "textures", "common",
    }.ToFrozenSet(StringComparer.OrdinalIgnoreCase);

    private static readonly Color s_darkInk = new(0.12f, 0.14f, 0.19f);

    // Drawn every frame for every stand-in: the glyph of a name is worked out once.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> s_glyphs = new(StringComparer.Ordinal);

    /// <summary>The palette stand-ins take their colours from.</summary>
    public static IReadOnlyList<Color> Palette => s_palette;

    /// <summary>The untinted colour of the stand-in of this name.</summary>
    public static Color BaseColor(string name) => s_palette[(int)(Hash(name) % (uint)s_palette.Length)];

    /// <summary>The outline colour for a body colour.</summary>
    public static Color OutlineColor(Color body) => new(body.R * 0.55f, body.G * 0.55f, body.B * 0.55f, body.A);

    /// <summary>Dark ink on light bodies, white on dark ones.</summary>
    public static Color GlyphColor(Color body)
    {
        float luminance = (0.299f * body.R) + (0.587f * body.G) + (0.114f * body.B);
        return (luminance > 0.5f ? s_darkInk : Color.White).WithAlpha(body.A);
    }

    /// <summary>
    /// Up to two characters from the name: the initials of its first two meaningful words
    /// ("icon_star_5" gives "S5", "GRADE_EX" "GE"), or the first two letters of a one-word name.
    /// </summary>
    public static string Glyph(string name) => s_glyphs.GetOrAdd(name, MakeGlyph);

    private static string MakeGlyph(string name)
    {
        string last = name;
        int slash = last.LastIndexOfAny(['/', '\\']);
        if (slash >= 0)
        {
            last = last[(slash + 1)..];
        }

        int dot = last.LastIndexOf('.');
        if (dot > 0)
        {
            last = last[..dot];
        }

        var words = last.Split(['_', '-', ' ', '.'], StringSplitOptions.RemoveEmptyEntries);
        var meaningful = words.Where(w => !s_genericWords.Contains(w)).ToArray();
        if (meaningful.Length == 0)
        {
            meaningful = words;
        }

        if (meaningful.Length == 0)
        {
            return "?";
        }

        string first = meaningful[0];
        if (Text.TextLayout.IsWide(first[0]))
        {
            return first[..1];
        }

        if (meaningful.Length == 1)
        {
            return first.Length == 1 ? char.ToUpperInvariant(first[0]).ToString() : string.Concat(char.ToUpperInvariant(first[0]), first[1]);
        }

        char second = meaningful[1][0];
        return Text.TextLayout.IsWide(second)
            ? char.ToUpperInvariant(first[0]).ToString()
            : string.Concat(char.ToUpperInvariant(first[0]), char.ToUpperInvariant(second));
    }

    /// <summary>The body colour of a stand-in: the palette colour under the tint, greyed when asked.</summary>
    public static Color BodyColor(string name, Color tint, bool grey = false)
    {
        var c = BaseColor(name) * tint;
        if (grey)
        {
            float l = ((0.299f * c.R) + (0.587f * c.G) + (0.114f * c.B)) * 0.9f;
            c = new Color(l, l, l, c.A);
        }

        return c;
    }

    internal static void Draw(in DrawContext ctx, string name, UIBounds local, in StandInLook look)
    {
        var body = BodyColor(name, look.Tint, look.Grey);
        body = body.WithAlpha(body.A * ctx.Alpha);
        if (body.A <= 0f || local.Size.X <= 0f || local.Size.Y <= 0f)
        {
            return;
        }

        // Frames and backgrounds (sliced, tiled) carry content of their own and get no glyph; nor do bars.
        bool glyph = look.Mode is SpriteDrawMode.Simple or SpriteDrawMode.Filled;
        bool radial = false;
        if (look.Mode == SpriteDrawMode.Filled)
        {
            if (look.Fill is FillMethod.Horizontal or FillMethod.Vertical)
            {
                local = FilledPart(local, look.Fill, look.FillAmount, look.FillInvert);
                glyph = false;
            }
            else
            {
                radial = true;
            }
        }

        var r = ctx.Renderer;
        bool rotated = ctx.RotationDegrees != 0f;
        float scale = (ctx.ScaleX + ctx.ScaleY) / 2f;
        var rect = rotated ? ctx.Placement(local) : ctx.Rect(local);
        float small = MathF.Min(rect.Width, rect.Height);
        float radius = MathF.Min(CornerRadius * scale, small * 0.3f);
        float outline = MathF.Min(MathF.Max(1f, OutlineWidth * scale), small * 0.25f);
        var edge = OutlineColor(body);
        Vector2[]? outlinePoints = null;

        if (rotated || radial)
        {
            var shape = RoundedPolygon(ctx, local, radius / MathF.Max(scale, 0.0001f));
            if (radial)
            {
                r.FillTriangleFan(shape, body.WithAlpha(body.A * RadialTrackAlpha));
                r.FillTriangleFan(Sector(ctx, local, look.Fill, look.FillAmount, look.FillInvert), body);
            }
            else
            {
                r.FillTriangleFan(shape, body);
            }

            if (rotated)
            {
                outlinePoints = shape;
            }
        }
        else if (look.GradientTop is { } top && look.GradientBottom is { } bottom)
        {
            r.FillRectGradient(rect, body * top, body * bottom, radius);
        }
        else
        {
            r.FillRect(rect, body, radius);
        }

        if (outlinePoints is not null)
        {
            for (int i = 1; i < outlinePoints.Length; i++)
            {
                r.DrawLine(outlinePoints[i], outlinePoints[i + 1 < outlinePoints.Length ? i + 1 : 1], edge, outline);
            }
        }
        else if (rect.Width > outline * 2f && rect.Height > outline * 2f)
        {
            r.StrokeRect(rect, edge, outline, radius);
        }

        if (glyph)
        {
            DrawGlyph(ctx, name, rotated ? ctx.Point(local.Center) : rect.Center, rect, body, MaxGlyphSize * scale);
        }
    }

    private static void DrawGlyph(in DrawContext ctx, string name, Vector2 center, Rect rect, Color body, float maxSize)
    {
        if (rect.Height < MinGlyphPixels || rect.Width < MinGlyphPixels)
        {
            return;
        }

        string text = Glyph(name);
        var font = ctx.Root.Fonts.Default;
        float size = MathF.Min(rect.Height * 0.42f, maxSize);
        float width = Measure(font, text, size);
        float maxWidth = rect.Width * 0.78f;
        if (width > maxWidth)
        {
            size *= maxWidth / width;
            width = maxWidth;
        }

        if (size < 6f)
        {
            return;
        }

        ctx.Renderer.DrawText(new TextDraw
        {
            Text = text,
            Font = null,
            Size = size,
            Position = new Vector2(center.X - (width / 2f), center.Y - (font.LineHeight(size) / 2f)),
            Color = GlyphColor(body),
        });
    }

    private static float Measure(Text.IFontMetrics font, string text, float size)
    {
        float w = 0f;
        foreach (char c in text)
        {
            w += font.Advance(c, size);
        }

        return w;
    }

    /// <summary>The part of a box a horizontal or vertical fill shows.</summary>
    internal static UIBounds FilledPart(UIBounds b, FillMethod fill, float amount, bool invert)
    {
        amount = UIMath.Unit(amount);
        var size = b.Size;
        if (fill == FillMethod.Horizontal)
        {
            float w = size.X * amount;
            return invert ? new UIBounds(new Vector2(b.Max.X - w, b.Min.Y), b.Max) : new UIBounds(b.Min, new Vector2(b.Min.X + w, b.Max.Y));
        }

        float h = size.Y * amount;
        return invert ? new UIBounds(new Vector2(b.Min.X, b.Max.Y - h), b.Max) : new UIBounds(b.Min, new Vector2(b.Max.X, b.Min.Y + h));
    }

    /// <summary>
    /// The shown part of a radial fill as a fan: 360 from twelve o'clock, 180 from the left over the
    /// top from the bottom centre, 90 from the top over to the right from the bottom-left corner;
    /// clockwise, or counter-clockwise when inverted.
    /// </summary>
    private static Vector2[] Sector(in DrawContext ctx, UIBounds b, FillMethod fill, float amount, bool invert)
    {
        amount = UIMath.Unit(amount);
        (Vector2 center, float start, float range) = fill switch
        {
            FillMethod.Radial90 => (b.Min, invert ? 0f : 90f, 90f),
            FillMethod.Radial180 => (new Vector2(b.Center.X, b.Min.Y), invert ? 0f : 180f, 180f),
            _ => (b.Center, 90f, 360f),
        };
        float dir = invert ? 1f : -1f;
        float sweep = range * amount;

        var points = new List<(float T, Vector2 P)> { (0f, Edge(b, center, start)) };
        Span<Vector2> corners = [b.Min, new Vector2(b.Max.X, b.Min.Y), b.Max, new Vector2(b.Min.X, b.Max.Y)];
        foreach (var corner in corners)
        {
            var d = corner - center;
            if (d.LengthSquared() < 1e-6f)
            {
                continue;
            }

            float angle = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
            float t = ((angle - start) * dir % 360f + 360f) % 360f;
            if (t > 0.001f && t < sweep - 0.001f)
            {
                points.Add((t, corner));
            }
        }

        points.Add((sweep, Edge(b, center, start + (dir * sweep))));
        points.Sort((x, y) => x.T.CompareTo(y.T));

        var fan = new Vector2[points.Count + 1];
        fan[0] = ctx.Point(center);
        for (int i = 0; i < points.Count; i++)
        {
            fan[i + 1] = ctx.Point(points[i].P);
        }

        return CounterClockwise(fan);
    }

    /// <summary>Where a ray from a point inside the box at this angle (degrees, y up) leaves it.</summary>
    private static Vector2 Edge(UIBounds b, Vector2 from, float degrees)
    {
        float rad = degrees * (MathF.PI / 180f);
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float tx = d.X > 1e-5f ? (b.Max.X - from.X) / d.X : d.X < -1e-5f ? (b.Min.X - from.X) / d.X : float.PositiveInfinity;
        float ty = d.Y > 1e-5f ? (b.Max.Y - from.Y) / d.Y : d.Y < -1e-5f ? (b.Min.Y - from.Y) / d.Y : float.PositiveInfinity;
        return from + (d * MathF.Max(0f, MathF.Min(tx, ty)));
    }

    [ThreadStatic]
    private static Vector2[]? s_rounded;

    /// <summary>A rounded box as a fan around its centre, in screen pixels; valid until the next call on this thread.</summary>
    private static Vector2[] RoundedPolygon(in DrawContext ctx, UIBounds b, float radius)
    {
        const int segments = 4;
        radius = MathF.Min(radius, MathF.Min(b.Size.X, b.Size.Y) / 2f);
        // Drawn every frame for a turning widget: the points go into this thread's buffer (each world draws on its own thread).
        var points = s_rounded ??= new Vector2[2 + (4 * (segments + 1))];
        points[0] = ctx.Point(b.Center);
        Span<Vector2> centres =
        [
            new(b.Max.X - radius, b.Max.Y - radius), new(b.Min.X + radius, b.Max.Y - radius),
            new(b.Min.X + radius, b.Min.Y + radius), new(b.Max.X - radius, b.Min.Y + radius),
        ];
        int n = 1;
        for (int corner = 0; corner < 4; corner++)
        {
            for (int s = 0; s <= segments; s++)
            {
                float angle = ((corner * 90f) + (s * 90f / segments)) * (MathF.PI / 180f);
                points[n++] = ctx.Point(centres[corner] + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius));
            }
        }

        points[n] = points[1];
        return CounterClockwise(points);
    }

    /// <summary>Orders a fan's outer points counter-clockwise as seen on screen (y down).</summary>
    private static Vector2[] CounterClockwise(Vector2[] fan)
    {
        float area = 0f;
        for (int i = 1; i < fan.Length; i++)
        {
            var a = fan[i];
            var b = fan[i + 1 < fan.Length ? i + 1 : 1];
            area += (a.X * b.Y) - (b.X * a.Y);
        }

        if (area > 0f)
        {
            Array.Reverse(fan, 1, fan.Length - 1);
        }

        return fan;
    }

    private static uint Hash(string name)
    {
        uint h = 2166136261;
        foreach (char c in name)
        {
            h = (h ^ c) * 16777619;
        }

        return h;
    }

    private static Color Hex(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
