using System.Diagnostics;
using System.Text.Json;

namespace ArtBuilder;

/// <summary>
/// The art step: draws every sprite of the mapping sheet (icons of the vendored set composed into
/// cells, the skin, the pictures) and the puppet parts, packs them into atlas pages and writes the
/// pages, their index and the credits into the output folder. It also names every sprite the
/// sheets' icon columns use that the map lacks (those fall back to the stand-in).
///
/// With --localized it also draws the pictures that differ by language into that folder (the
/// sheets' texture table names them, their texts come from the text table).
///
///   ArtBuilder --map art/ArtMap.json --icons art/icons --fonts DIR --out DIR [--sheets data [--localized DIR]] [--credits FILE] [--grid FILE.png]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            options[args[i]] = args[i + 1];
        }

        if (!options.TryGetValue("--map", out var map) || !options.TryGetValue("--icons", out var iconFolder) || !options.TryGetValue("--out", out var output) || !options.TryGetValue("--fonts", out var fonts))
        {
            Console.Error.WriteLine("usage: ArtBuilder --map FILE --icons DIR --fonts DIR --out DIR [--sheets DIR [--localized DIR]] [--credits FILE]");
            return 2;
        }

        try
        {
            var clock = Stopwatch.StartNew();
            var result = Build(map, iconFolder, fonts, output);
            Console.WriteLine($"art: {result.Sprites} sprites ({result.Icons} icons) on {result.Pages} pages in {output} ({clock.ElapsedMilliseconds} ms)");
            if (options.TryGetValue("--grid", out var grid))
            {
                int cells = Grid(map, iconFolder, grid);
                Console.WriteLine($"art: {cells} item cells drawn in {grid}");
            }

            if (options.TryGetValue("--credits", out var credits))
            {
                WriteCredits(ArtMap.Load(map).Wordmark, iconFolder, PictureFonts(map), credits);
            }

            if (options.TryGetValue("--sheets", out var sheets))
            {
                if (options.TryGetValue("--localized", out var localized))
                {
                    using var icons = new Icons(iconFolder);
                    int drawn = Localized.Build(ArtMap.Load(map), icons, sheets, PictureFonts(map), localized);
                    Console.WriteLine($"art: {drawn} language pictures in {localized}");
                }

                var known = ArtMap.Load(map).Entries.Select(e => e.Name).ToHashSet(StringComparer.Ordinal);
                var missing = SheetSprites(sheets).Where(s => !known.Contains(s.Name)).ToList();
                foreach (var (name, where) in missing)
                {
                    Console.WriteLine($"art: stand-in: {name} ({where}) has no art in {map}");
                }

                Console.WriteLine($"art: {missing.Count} sprite names of the sheets fall back to the stand-in");
            }

            return 0;
        }
        catch (ArtException ex)
        {
            Console.Error.WriteLine($"art: error: {ex.Message}");
            return 1;
        }
    }

    /// <summary>The folder of the vendored fonts the language pictures write with, beside the map.</summary>
    public static string PictureFonts(string mapFile) => Path.Combine(Path.GetDirectoryName(Path.GetFullPath(mapFile))!, "fonts");

    /// <summary>The credits shipped beside the program, under the game's name: who made the icons and the fonts of the language pictures, and under which licences, as CC BY and the OFL ask.</summary>
    public static void WriteCredits(string gameName, string iconFolder, string pictureFonts, string path)
    {
        string heading = gameName + " credits";
        string text = heading + "\n" + new string('=', heading.Length) + "\n\n"
            + File.ReadAllText(Path.Combine(iconFolder, "ATTRIBUTION.md")).Trim() + "\n\n"
            + File.ReadAllText(Path.Combine(iconFolder, "LICENSE.md")).Trim() + "\n\n"
            + "Everything else the program shows (the interface skin, the figures, the logo and the title image) is drawn by the\n"
            + "program's own art step; the DejaVu fonts come with their licence in Fonts/LICENSE-DejaVu.txt.\n";
        string notoLicence = Path.Combine(pictureFonts, Localized.LicenceFile);
        if (File.Exists(notoLicence))
        {
            text += "\nThe Korean, Chinese and Japanese letters of the language pictures are Noto Sans CJK Bold, under the SIL Open Font License:\n\n"
                + File.ReadAllText(notoLicence).Trim() + "\n";
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllText(path, text.Replace("\r\n", "\n", StringComparison.Ordinal));
    }

    /// <summary>A contact sheet of every icon cell of the map, named, on the panel colour: for looking at the cells together.</summary>
    public static int Grid(string mapFile, string iconFolder, string path)
    {
        var map = ArtMap.Load(mapFile);
        using var icons = new Icons(iconFolder);
        var cells = map.Entries.Where(e => e.Icon is not null && e.Cell is not null && e.Skin is null && e.Picture is null).ToList();
        const int columns = 12, w = 150, h = 160;
        int rows = (cells.Count + columns - 1) / columns;
        var (bmp, c) = Draw.New(columns * w, rows * h);
        using (bmp)
        using (c)
        {
            c.Clear(Draw.Hex("#1B2230"));
            using var font = new SkiaSharp.SKFont(Fonts.Regular, 10f) { Edging = SkiaSharp.SKFontEdging.Antialias };
            using var ink = Draw.Fill(Draw.Hex("#D5DEE8"));
            for (int i = 0; i < cells.Count; i++)
            {
                var piece = Cells.Make(cells[i], icons);
                using (piece.Bitmap)
                using (var image = SkiaSharp.SKImage.FromBitmap(piece.Bitmap))
                {
                    float x = (i % columns * w) + ((w - piece.Bitmap.Width) / 2f), y = (i / columns * h) + 6 + ((128 - piece.Bitmap.Height) / 2f);
                    c.DrawImage(image, x, y, new SkiaSharp.SKSamplingOptions(SkiaSharp.SKFilterMode.Nearest));
                }

                c.DrawText(cells[i].Name, (i % columns * w) + (w / 2f), (i / columns * h) + 150, SkiaSharp.SKTextAlign.Center, font, ink);
            }

            c.Flush();
            using var data = bmp.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
            using var file = File.Create(path);
            data.SaveTo(file);
        }

        return cells.Count;
    }

    public sealed record Result(int Sprites, int Icons, int Pages);

    public static Result Build(string mapFile, string iconFolder, string fontFolder, string output)
    {
        Fonts.Folder = fontFolder;
        var map = ArtMap.Load(mapFile);
        using var icons = new Icons(iconFolder);
        var pieces = new List<Piece>();
        try
        {
            foreach (var e in map.Entries)
            {
                pieces.Add(e switch
                {
                    { Skin: not null } => Skin.Make(e, icons),
                    { Picture: not null } => Pictures.Make(e, icons, map.Wordmark),
                    { Icon: not null } => Cells.Make(e, icons),
                    _ => throw new ArtException($"'{e.Name}' names no icon, skin piece or picture"),
                });
            }

            pieces.AddRange(Puppets.Parts(icons));
            pieces.AddRange(Puppets.Layers());
            pieces.AddRange(Mounts.Frames(map));
            var dupes = pieces.GroupBy(p => p.Name, StringComparer.Ordinal).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
            if (dupes.Count > 0)
            {
                throw new ArtException("drawn twice: " + string.Join(", ", dupes));
            }

            var first = map.FirstPage.ToHashSet(StringComparer.Ordinal);
            var placed = Atlas.Pack(pieces.Where(p => first.Contains(p.Name)).ToList());
            placed.AddRange(Atlas.Pack(pieces.Where(p => !first.Contains(p.Name)).ToList(), placed.Count == 0 ? 0 : placed.Max(p => p.Page) + 1));
            int pages = Atlas.Write(placed, output);
            return new Result(pieces.Count, icons.Loaded, pages);
        }
        finally
        {
            foreach (var p in pieces)
            {
                p.Bitmap.Dispose();
            }
        }
    }

    /// <summary>Sprite names in the sheets' icon columns (a column named with "icon", "sprite_name" or "image_name") and the ids drawn by their own picture, with where each was first seen.</summary>
    public static IEnumerable<(string Name, string Where)> SheetSprites(string folder)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(folder, "*.json").OrderBy(f => f, StringComparer.Ordinal))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            if (doc.RootElement.ValueKind != JsonValueKind.Array)
            {
                continue;
            }

            foreach (var row in doc.RootElement.EnumerateArray())
            {
                if (row.ValueKind != JsonValueKind.Object)
                {
                    continue;
                }

                foreach (var cell in row.EnumerateObject())
                {
                    string column = Path.GetFileNameWithoutExtension(file) + "." + cell.Name;
                    if ((IsSpriteColumn(cell.Name) || s_namedByIdColumns.Contains(column)) && !s_idColumns.Contains(column) && cell.Value.ValueKind == JsonValueKind.String && cell.Value.GetString() is { Length: > 0 } text && text != "~" && SpriteOf(text) is var v && seen.Add(v))
                    {
                        yield return (v, $"{Path.GetFileNameWithoutExtension(file)}.{cell.Name}");
                    }
                }
            }
        }
    }

    /// <summary>The sprite a cell names: an atlas and a sprite joined by "/" (the event list's point icons) name the sprite; any other text is the name.</summary>
    public static string SpriteOf(string text) => text.Split('/') is [{ Length: > 0 }, { Length: > 0 } sprite] ? sprite : text;
    // Icon columns that name a row of another table, drawn by that row's own picture: the collection set's representative
    // piece, and the offer page's picture, a row of the texture table whose files are drawn under their texture paths.
    private static readonly HashSet<string> s_idColumns = new(StringComparer.Ordinal) { "CollectionDB.icon_id", "PopupAdDB.image_name" };

    // Id columns whose row is drawn by the picture of its id: a companion's portrait is named by its unit id.
    private static readonly HashSet<string> s_namedByIdColumns = new(StringComparer.Ordinal) { "UnitFriendData.unit_id" };

    /// <summary>Whether a sheet column holds a sprite name; "cost_icon_arrange" holds a layout word.</summary>
    public static bool IsSpriteColumn(string column) =>
        (column.Contains("icon", StringComparison.OrdinalIgnoreCase) || column.Equals("sprite_name", StringComparison.OrdinalIgnoreCase) || column.Equals("image_name", StringComparison.OrdinalIgnoreCase))
        && !column.EndsWith("_arrange", StringComparison.OrdinalIgnoreCase);
}
