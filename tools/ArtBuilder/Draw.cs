using SkiaSharp;

namespace ArtBuilder;

/// <summary>Drawing helpers shared by the painters: canvases, colours, gradients, soft shadows and text.</summary>
internal static class Draw
{
    /// <summary>A transparent picture and a canvas on it; dispose the canvas, keep the picture.</summary>
    public static (SKBitmap Bitmap, SKCanvas Canvas) New(int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        var canvas = new SKCanvas(bitmap);
        return (bitmap, canvas);
    }

    public static SKColor Hex(string hex) => SKColor.TryParse(hex, out var c) ? c : throw new ArtException($"'{hex}' is not a colour");

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)Math.Round(a.Red + ((b.Red - a.Red) * t)),
        (byte)Math.Round(a.Green + ((b.Green - a.Green) * t)),
        (byte)Math.Round(a.Blue + ((b.Blue - a.Blue) * t)),
        (byte)Math.Round(a.Alpha + ((b.Alpha - a.Alpha) * t)));

    public static SKColor Shade(SKColor c, float f) => new(
        (byte)Math.Clamp(Math.Round(c.Red * f), 0, 255),
        (byte)Math.Clamp(Math.Round(c.Green * f), 0, 255),
        (byte)Math.Clamp(Math.Round(c.Blue * f), 0, 255),
        c.Alpha);

    public static SKColor Lighten(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    public static SKPaint Stroke(SKColor color, float width) => new() { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = color, StrokeWidth = width };

    public static SKPaint Vertical(SKRect r, SKColor top, SKColor bottom) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom), [top, bottom], SKShaderTileMode.Clamp),
    };

    public static SKPaint Vertical(SKRect r, SKColor[] colours, float[] stops) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom), colours, stops, SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint centre, float radius, SKColor inner, SKColor outer) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, radius, [inner, outer], SKShaderTileMode.Clamp),
    };

    /// <summary>A blurred copy of a shape under it, offset downwards: the soft shadow of cells, icons and panels.</summary>
    public static void Shadow(SKCanvas c, SKPath shape, float blur, float dy, SKColor color)
    {
        using var p = Fill(color);
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        c.Save();
        c.Translate(0, dy);
        c.DrawPath(shape, p);
        c.Restore();
    }

    public static SKPath RoundRect(SKRect r, float radius)
    {
        using var pBuilder = new SKPathBuilder();
        pBuilder.AddRoundRect(r, radius, radius);
        var p = pBuilder.Detach();
        return p;
    }

    public static SKPath Circle(float x, float y, float r)
    {
        using var pBuilder = new SKPathBuilder();
        pBuilder.AddCircle(x, y, r);
        var p = pBuilder.Detach();
        return p;
    }

    /// <summary>
    /// The plate most pieces start from: a rounded rectangle with a soft shadow, a vertical
    /// gradient and an edge line just inside it; answers the shape for what is drawn over it.
    /// </summary>
    public static SKPath Plate(SKCanvas c, SKRect r, float radius, SKColor top, SKColor bottom, SKColor edge, float edgeWidth, float shadowBlur, float shadowDy, byte shadowAlpha)
    {
        var shape = RoundRect(r, radius);
        if (shadowAlpha > 0)
        {
            Shadow(c, shape, shadowBlur, shadowDy, SKColors.Black.WithAlpha(shadowAlpha));
        }

        using (var fill = Vertical(r, top, bottom))
        {
            c.DrawPath(shape, fill);
        }

        using var line = Stroke(edge, edgeWidth);
        float inset = edgeWidth / 2f;
        c.DrawRoundRect(new SKRect(r.Left + inset, r.Top + inset, r.Right - inset, r.Bottom - inset), radius - inset, radius - inset, line);
        return shape;
    }

    /// <summary>Text centred on a point (its cap height centred vertically).</summary>
    public static void TextCentred(SKCanvas c, string text, float x, float y, SKFont font, SKPaint paint)
    {
        font.MeasureText("H", out var cap);
        c.DrawText(text, x, y + (cap.Height / 2f), SKTextAlign.Center, font, paint);
    }

    /// <summary>A soft inner shade along the bottom and a highlight along the top of a shape: the bevel of the skin.</summary>
    public static void Bevel(SKCanvas c, SKPath shape, SKRect r, float strength)
    {
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        using var top = Vertical(r, [SKColors.White.WithAlpha((byte)(90 * strength)), SKColors.White.WithAlpha(0), SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha((byte)(70 * strength))], [0f, 0.45f, 0.7f, 1f]);
        c.DrawRect(r, top);
        c.Restore();
    }
}
