using System.Globalization;
using System.Text.Json;
using SkiaSharp;

namespace ArtBuilder;

/// <summary>
/// Packs the pieces onto square pages (shelves, tallest first, ties by name, so the same pieces
/// always land in the same places) and writes the pages as PNG files and the index as JSON: every
/// sprite's page, rectangle, 9-slice border and mean colour (what text over it is measured against).
/// </summary>
internal static class Atlas
{
    public const int PageSize = 2048;
    private const int Gap = 2;

    public sealed record Placed(Piece Piece, int Page, int X, int Y);

    /// <summary>Packs the pieces onto pages from <paramref name="firstPage"/> on; a group packed after it starts on a page of its own.</summary>
    public static List<Placed> Pack(IReadOnlyList<Piece> pieces, int firstPage = 0)
    {
        var order = pieces.OrderByDescending(p => p.Bitmap.Height).ThenByDescending(p => p.Bitmap.Width).ThenBy(p => p.Name, StringComparer.Ordinal).ToList();
        var placed = new List<Placed>();
        int page = firstPage, x = Gap, y = Gap, shelf = 0;
        foreach (var p in order)
        {
            int w = p.Bitmap.Width, h = p.Bitmap.Height;
            if (w + (2 * Gap) > PageSize || h + (2 * Gap) > PageSize)
            {
                throw new ArtException($"'{p.Name}' ({w} x {h}) is larger than a page");
            }

            if (x + w + Gap > PageSize)
            {
                x = Gap;
                y += shelf + Gap;
                shelf = 0;
            }

            if (y + h + Gap > PageSize)
            {
                page++;
                x = Gap;
                y = Gap;
                shelf = 0;
            }

            placed.Add(new Placed(p, page, x, y));
            x += w + Gap;
            shelf = Math.Max(shelf, h);
        }

        return placed;
    }

    /// <summary>Writes page_N.png and index.json into the folder; answers the page count.</summary>
    public static int Write(IReadOnlyList<Placed> placed, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var stale in Directory.GetFiles(folder, "page_*.png"))
        {
            File.Delete(stale);
        }

        int pages = placed.Count == 0 ? 0 : placed.Max(p => p.Page) + 1;
        var heights = new int[pages];
        foreach (var p in placed)
        {
            heights[p.Page] = Math.Max(heights[p.Page], p.Y + p.Piece.Bitmap.Height + Gap);
        }

        for (int page = 0; page < pages; page++)
        {
            // Pages are cut to their used height: less to read and upload at start-up.
            int height = heights[page];
            var pixels = new byte[PageSize * height * 4];
            foreach (var p in placed.Where(p => p.Page == page))
            {
                Blit(p.Piece.Bitmap, pixels, p.X, p.Y);
            }

            using var straight = new SKBitmap();
            var handle = System.Runtime.InteropServices.GCHandle.Alloc(pixels, System.Runtime.InteropServices.GCHandleType.Pinned);
            try
            {
                straight.InstallPixels(new SKImageInfo(PageSize, height, SKColorType.Rgba8888, SKAlphaType.Unpremul), handle.AddrOfPinnedObject(), PageSize * 4);
                using var data = straight.Encode(SKEncodedImageFormat.Png, 100);
                using var file = File.Create(Path.Combine(folder, PageFile(page)));
                data.SaveTo(file);
            }
            finally
            {
                handle.Free();
            }
        }

        WriteIndex(placed, pages, heights, Path.Combine(folder, "index.json"));
        return pages;
    }

    /// <summary>Copies a piece onto a page as straight (unpremultiplied) RGBA: the renderer blends unpremultiplied pictures.</summary>
    private static void Blit(SKBitmap piece, byte[] page, int x, int y)
    {
        int w = piece.Width, h = piece.Height;
        var rows = new byte[w * h * 4];
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(rows, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            using var source = piece.PeekPixels();
            if (!source.ReadPixels(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul), handle.AddrOfPinnedObject(), w * 4, 0, 0))
            {
                throw new ArtException("a piece's pixels do not read");
            }
        }
        finally
        {
            handle.Free();
        }

        for (int row = 0; row < h; row++)
        {
            Buffer.BlockCopy(rows, row * w * 4, page, (((y + row) * PageSize) + x) * 4, w * 4);
        }
    }

    public static string PageFile(int page) => $"page_{page}.png";

    private static void WriteIndex(IReadOnlyList<Placed> placed, int pages, int[] heights, string path)
    {
        using var stream = File.Create(path);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteNumber("version", 1);
        json.WriteStartArray("pages");
        for (int page = 0; page < pages; page++)
        {
            json.WriteStartObject();
            json.WriteString("file", PageFile(page));
            json.WriteNumber("width", PageSize);
            json.WriteNumber("height", heights[page]);
            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteStartObject("sprites");
        foreach (var p in placed.OrderBy(p => p.Piece.Name, StringComparer.Ordinal))
        {
            var b = p.Piece.Bitmap;
            json.WriteStartObject(p.Piece.Name);
            json.WriteNumber("page", p.Page);
            json.WriteNumber("x", p.X);
            json.WriteNumber("y", p.Y);
            json.WriteNumber("w", b.Width);
            json.WriteNumber("h", b.Height);
            if (p.Piece.Left + p.Piece.Top + p.Piece.Right + p.Piece.Bottom > 0)
            {
                json.WriteStartArray("border");
                json.WriteNumberValue(p.Piece.Left);
                json.WriteNumberValue(p.Piece.Top);
                json.WriteNumberValue(p.Piece.Right);
                json.WriteNumberValue(p.Piece.Bottom);
                json.WriteEndArray();
            }

            json.WriteString("mean", Mean(p.Piece));
            json.WriteEndObject();
        }

        json.WriteEndObject();
        json.WriteEndObject();
    }

    /// <summary>
    /// The mean colour of the opaque pixels of the sprite's middle (inside its 9-slice border) as
    /// "#RRGGBBAA", the alpha being how much of the middle is covered: what a label drawn on it sits on.
    /// </summary>
    private static string Mean(Piece p)
    {
        var b = p.Bitmap;
        int x0 = Math.Min(p.Left, b.Width - 1), y0 = Math.Min(p.Top, b.Height - 1);
        int x1 = Math.Max(x0 + 1, b.Width - p.Right), y1 = Math.Max(y0 + 1, b.Height - p.Bottom);
        double r = 0, g = 0, bl = 0, a = 0;
        int n = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                var c = b.GetPixel(x, y); // unpremultiplied
                double w = c.Alpha / 255.0;
                r += c.Red * w;
                g += c.Green * w;
                bl += c.Blue * w;
                a += w;
                n++;
            }
        }

        if (a <= 0)
        {
            return "#00000000";
        }

        return string.Create(CultureInfo.InvariantCulture, $"#{(int)Math.Round(r / a):X2}{(int)Math.Round(g / a):X2}{(int)Math.Round(bl / a):X2}{(int)Math.Round(255 * a / n):X2}");
    }
}
