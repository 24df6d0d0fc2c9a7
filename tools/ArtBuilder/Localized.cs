using System.Text.Json;
using SkiaSharp;

namespace ArtBuilder;

/// <summary>
/// The pictures that differ by language: each row of the texture table (data/TextureDB.json) that the
/// map's "localized" section names is drawn once a language, writing the text of its key in that
/// language (data/LanguageDB.json) in that language's font, and saved as OUT/ID/FILE.png, the file
/// the game's texture table names for the language. The Korean, Chinese and Japanese letters come
/// from the cut-down Noto Sans CJK files of art/fonts (scripts/vendor-picture-fonts.sh), English
/// from the bundled DejaVu; a letter the font lacks stops the build rather than draw a box.
/// </summary>
internal static class Localized
{
    /// <summary>The texture table's language columns, and the vendored font file of each (none: the bundled DejaVu).</summary>
    public static readonly IReadOnlyList<(string Column, string? Font)> Languages =
    [
        ("kor", "NotoSansCJK-Bold-kor.otf"),
        ("chs", "NotoSansCJK-Bold-chs.otf"),
        ("cht", "NotoSansCJK-Bold-cht.otf"),
        ("jpn", "NotoSansCJK-Bold-jpn.otf"),
        ("eng", null),
    ];

    /// <summary>The licence of the vendored fonts, beside them.</summary>
    public const string LicenceFile = "LICENSE-NotoSansCJK.txt";

    /// <summary>Draws every language's picture of every localized row into <paramref name="output"/> (emptied first); the number drawn.</summary>
    public static int Build(ArtMap map, Icons icons, string sheets, string fontFolder, string output)
    {
        if (Directory.Exists(output))
        {
            Directory.Delete(output, recursive: true);
        }

        if (map.Localized.Count == 0)
        {
            return 0;
        }

        var textures = Rows(Path.Combine(sheets, "TextureDB.json"), "id");
        var texts = Rows(Path.Combine(sheets, "LanguageDB.json"), "key");
        var faces = new Dictionary<string, SKTypeface>(StringComparer.Ordinal);
        int drawn = 0;
        try
        {
            foreach (var entry in map.Localized)
            {
                var row = textures.GetValueOrDefault(entry.Id) ?? throw new ArtException($"localized '{entry.Id}' is no row of TextureDB");
                var text = texts.GetValueOrDefault(entry.Text) ?? throw new ArtException($"localized '{entry.Id}' writes '{entry.Text}', which LanguageDB lacks");
                foreach (var (column, fontFile) in Languages)
                {
                    string file = row.GetValueOrDefault(column) ?? string.Empty;
                    if (file.Length == 0 || file == "~")
                    {
                        continue; // the language has no picture of its own: the screen keeps its default
                    }

                    string words = text.GetValueOrDefault(column) is { Length: > 0 } own ? own : text.GetValueOrDefault("eng") ?? string.Empty;
                    var face = fontFile is null ? Fonts.Bold : Face(faces, fontFolder, fontFile);
                    string where = $"{entry.Id}/{file} ({column} of {entry.Text})";
                    Check(face, words, fontFile, where);
                    using var bitmap = entry.Picture switch
                    {
                        "banner_strip" => Strip(words, face, icons, entry.Icon, entry.Tint is null ? SKColors.White : Draw.Hex(entry.Tint)),
                        _ => throw new ArtException($"localized '{entry.Id}': unknown picture '{entry.Picture}'"),
                    };
                    Save(bitmap, Path.Combine(output, entry.Id, file + ".png"));
                    drawn++;
                }
            }
        }
        finally
        {
            foreach (var face in faces.Values)
            {
                face.Dispose();
            }
        }

        return drawn;
    }

    /// <summary>A shop banner's strip (twice the size it shows at): a plate of its colour, its icon at the left and the words in gold.</summary>
    private static SKBitmap Strip(string words, SKTypeface face, Icons icons, string? icon, SKColor tint)
    {
        const int w = 520, h = 64;
        var bmp = Pictures.Banner("strip", icons, null, tint, w, h).Bitmap;
        using var c = new SKCanvas(bmp);
        if (icon is not null)
        {
            using var path = icons.Placed(icon, new SKRect(10, 6, 62, 58));
            Draw.Shadow(c, path, 2f, 2f, SKColors.Black.WithAlpha(150));
            using var ink = Draw.Fill(Draw.Lighten(tint, 0.6f));
            c.DrawPath(path, ink);
        }

        Pictures.Wordmark(c, words.Replace("\\n", " ", StringComparison.Ordinal), (w + 64) / 2f, h / 2f, 34f, w - 100, face);
        return bmp;
    }

    private static SKTypeface Face(Dictionary<string, SKTypeface> faces, string folder, string file)
    {
        if (!faces.TryGetValue(file, out var face))
        {
            string path = Path.Combine(folder, file);
            face = File.Exists(path) ? SKTypeface.FromFile(path) : null;
            faces[file] = face ?? throw new ArtException($"font {path} does not load; scripts/vendor-picture-fonts.sh writes it");
        }

        return face;
    }

    private static void Check(SKTypeface face, string words, string? fontFile, string where)
    {
        using var font = new SKFont(face);
        foreach (var rune in words.EnumerateRunes())
        {
            if (!System.Text.Rune.IsControl(rune) && font.GetGlyph(rune.Value) == 0)
            {
                throw new ArtException($"{where}: {fontFile ?? "DejaVuSans-Bold"} has no '{rune}' (U+{rune.Value:X4}); run scripts/vendor-picture-fonts.sh after changing the text");
            }
        }
    }

    private static void Save(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    private static Dictionary<string, Dictionary<string, string>> Rows(string sheet, string key)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(sheet));
        var rows = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        foreach (var row in doc.RootElement.EnumerateArray())
        {
            var cells = row.EnumerateObject().Where(p => p.Value.ValueKind == JsonValueKind.String).ToDictionary(p => p.Name, p => p.Value.GetString()!, StringComparer.Ordinal);
            if (cells.TryGetValue(key, out var id))
            {
                rows[id] = cells;
            }
        }

        return rows;
    }
}
