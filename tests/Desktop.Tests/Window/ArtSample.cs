using System.Numerics;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Art;

namespace Desktop.Tests.Window;

/// <summary>
/// What the window draws for a picture of the built art at a screen point: the art's pixel under it
/// (9-slice mapped as the renderer maps it: corners at their own size, the middle stretched) times
/// the widget's tint. Read from the index and pages beside the tests, as the program reads them.
/// </summary>
public static class ArtSample
{
    private static readonly Lazy<ArtIndex> s_index = new(() => ArtIndex.Load(ResourceFolder) ?? throw new InvalidOperationException("no built art beside the tests"));
    private static readonly Dictionary<int, (int W, int H, byte[] Px)> s_pages = new();

    public static string ResourceFolder => Path.Combine(AppContext.BaseDirectory, "Resources");

    public static ArtIndex Index => s_index.Value;

    /// <summary>The colour at the point, or null where the picture is not opaque (what lies under it shows through) or has no art.</summary>
    public static (byte R, byte G, byte B)? At(SpriteWidget widget, Vector2 at)
    {
        if (widget.SpriteName is not { Length: > 0 } name || !Index.TryGet(name, out var sprite))
        {
            return null;
        }

        var dest = widget.ScreenRect;
        var src = sprite.Source;
        float sx = Map(at.X - dest.X, dest.Width, src.Width, widget.Type == SpriteDrawMode.Sliced ? sprite.Border.X : 0, widget.Type == SpriteDrawMode.Sliced ? sprite.Border.Z : 0);
        float sy = Map(at.Y - dest.Y, dest.Height, src.Height, widget.Type == SpriteDrawMode.Sliced ? sprite.Border.Y : 0, widget.Type == SpriteDrawMode.Sliced ? sprite.Border.W : 0);
        var (w, _, px) = Page(sprite.Page);
        int x = (int)src.X + Math.Clamp((int)sx, 0, (int)src.Width - 1), y = (int)src.Y + Math.Clamp((int)sy, 0, (int)src.Height - 1);
        int i = ((y * w) + x) * 4;
        if (px[i + 3] < 250)
        {
            return null;
        }

        var tint = widget.Color;
        return ((byte)Math.Round(px[i] * tint.R), (byte)Math.Round(px[i + 1] * tint.G), (byte)Math.Round(px[i + 2] * tint.B));
    }

    /// <summary>Whether a drawn picture's art is opaque at a screen point (9-slice mapped as the renderer maps it); null without art.</summary>
    public static bool? OpaqueAt(SpriteDraw s, Vector2 at)
    {
        if (s.Sprite is not { Length: > 0 } name || !Index.TryGet(name, out var sprite))
        {
            return null;
        }

        var dest = s.Destination;
        if (!dest.Contains(at))
        {
            return false;
        }

        var src = sprite.Source;
        bool sliced = s.Mode == SpriteDrawMode.Sliced;
        float dx = s.FlipX ? dest.Right - at.X : at.X - dest.X, dy = s.FlipY ? dest.Bottom - at.Y : at.Y - dest.Y;
        float sx = Map(dx, dest.Width, src.Width, sliced ? sprite.Border.X : 0, sliced ? sprite.Border.Z : 0);
        float sy = Map(dy, dest.Height, src.Height, sliced ? sprite.Border.Y : 0, sliced ? sprite.Border.W : 0);
        var (w, _, px) = Page(sprite.Page);
        int x = (int)src.X + Math.Clamp((int)sx, 0, (int)src.Width - 1), y = (int)src.Y + Math.Clamp((int)sy, 0, (int)src.Height - 1);
        return px[(((y * w) + x) * 4) + 3] * s.Tint.A >= 200;
    }

    /// <summary>How far apart the darkest and lightest opaque pixels of a sprite's art lie (0 to 255, on their mean channel): 0 for a flat block of one colour.</summary>
    public static int Spread(string name)
    {
        int lo = 255, hi = 0;
        foreach (var (_, _, v) in Opaque(name))
        {
            (lo, hi) = (Math.Min(lo, v), Math.Max(hi, v));
        }

        return Math.Max(0, hi - lo);
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Rect?> s_opaque = new(StringComparer.Ordinal);

    /// <summary>Where on the screen a drawn picture's art shows (its opaque part, 9-slice mapped when sliced); null without art.</summary>
    public static Rect? Drawn(SpriteDraw s)
    {
        if (s.Sprite is not { } name || !Index.TryGet(name, out var sprite) || s_opaque.GetOrAdd(name, OpaqueBounds) is not { } f)
        {
            return null;
        }

        var d = s.Destination;
        var src = sprite.Source;
        bool sliced = s.Mode == SpriteDrawMode.Sliced;
        float x0 = Unmap(f.X * src.Width, d.Width, src.Width, sliced ? sprite.Border.X : 0, sliced ? sprite.Border.Z : 0);
        float x1 = Unmap(f.Right * src.Width, d.Width, src.Width, sliced ? sprite.Border.X : 0, sliced ? sprite.Border.Z : 0);
        float y0 = Unmap(f.Y * src.Height, d.Height, src.Height, sliced ? sprite.Border.Y : 0, sliced ? sprite.Border.W : 0);
        float y1 = Unmap(f.Bottom * src.Height, d.Height, src.Height, sliced ? sprite.Border.Y : 0, sliced ? sprite.Border.W : 0);
        (x0, x1) = s.FlipX ? (d.Width - x1, d.Width - x0) : (x0, x1);
        (y0, y1) = s.FlipY ? (d.Height - y1, d.Height - y0) : (y0, y1);
        return Rect.FromMinMax(d.X + x0, d.Y + y0, d.X + x1, d.Y + y1);
    }

    /// <summary>Where a sprite's opaque pixels lie, as parts (0 to 1) of its picture's width and height; null without art.</summary>
    public static Rect? OpaqueBounds(string name)
    {
        if (!Index.TryGet(name, out var sprite))
        {
            return null;
        }

        var src = sprite.Source;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var (x, y, _) in Opaque(name))
        {
            (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x + 1), Math.Max(y1, y + 1));
        }

        return x1 < x0 ? null : Rect.FromMinMax((x0 - src.X) / src.Width, (y0 - src.Y) / src.Height, (x1 - src.X) / src.Width, (y1 - src.Y) / src.Height);
    }

    // The page pixels of a sprite's art at least mostly opaque, with their mean channel.
    /// <summary>A sprite's opaque pixels (place in its picture and mean channel) as text: two sprites drawn alike give the same text.</summary>
    public static string Picture(string name)
    {
        Index.TryGet(name, out var sprite);
        return string.Join(";", Opaque(name).Select(p => $"{p.X - (int)sprite.Source.X},{p.Y - (int)sprite.Source.Y},{p.Value}"));
    }

    private static IEnumerable<(int X, int Y, int Value)> Opaque(string name)
    {
        if (!Index.TryGet(name, out var sprite))
        {
            yield break;
        }

        var (w, _, px) = Page(sprite.Page);
        for (int y = (int)sprite.Source.Y; y < (int)sprite.Source.Bottom; y++)
        {
            for (int x = (int)sprite.Source.X; x < (int)sprite.Source.Right; x++)
            {
                int i = ((y * w) + x) * 4;
                if (px[i + 3] >= 200)
                {
                    yield return (x, y, (px[i] + px[i + 1] + px[i + 2]) / 3);
                }
            }
        }
    }

    // One axis of the 9-slice: inside a border the source runs at its own size, between them it stretches.
    private static float Map(float d, float destSize, float srcSize, float lo, float hi)
    {
        float k = lo + hi > destSize && lo + hi > 0 ? destSize / (lo + hi) : 1f;
        if (d < lo * k)
        {
            return d / k;
        }

        if (d > destSize - (hi * k))
        {
            return srcSize - ((destSize - d) / k);
        }

        float middle = destSize - ((lo + hi) * k);
        return middle <= 0 ? lo : lo + ((d - (lo * k)) / middle * (srcSize - lo - hi));
    }

    // The way back: where on one axis of the destination a source pixel lands.
    private static float Unmap(float sx, float destSize, float srcSize, float lo, float hi)
    {
        float k = lo + hi > destSize && lo + hi > 0 ? destSize / (lo + hi) : 1f;
        if (lo + hi <= 0)
        {
            return sx / srcSize * destSize;
        }

        if (sx <= lo)
        {
            return sx * k;
        }

        if (sx >= srcSize - hi)
        {
            return destSize - ((srcSize - sx) * k);
        }

        float middle = destSize - ((lo + hi) * k);
        return (lo * k) + ((sx - lo) / (srcSize - lo - hi) * middle);
    }

    private static (int W, int H, byte[] Px) Page(int page)
    {
        lock (s_pages)
        {
            if (!s_pages.TryGetValue(page, out var p))
            {
                string file = Path.Combine(ResourceFolder, ArtIndex.Folder, Index.Pages[page].File);
                if (!PngDecoder.TryDecode(File.ReadAllBytes(file), out int w, out int h, out byte[] rgba, out string? error))
                {
                    throw new InvalidOperationException($"{file}: {error}");
                }

                p = (w, h, rgba);
                s_pages[page] = p;
            }

            return p;
        }
    }
}
