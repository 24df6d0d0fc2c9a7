using System.Numerics;
using System.Text.Json;
using Engine.Rendering;

namespace Engine.UI.Art;

/// <summary>
/// The index of the built art (Resources/Art/index.json beside the program, written by the art
/// step): its atlas pages and, for every sprite name, its page, rectangle on the page, 9-slice
/// border and mean colour. Only reads JSON: the pictures themselves are the backend's business.
/// </summary>
public sealed class ArtIndex
{
    /// <summary>Where the art lies under a resource folder.</summary>
    public const string Folder = "Art";

    public const string FileName = "index.json";

    private readonly Dictionary<string, ArtSprite> _sprites;

    private ArtIndex(IReadOnlyList<ArtPage> pages, Dictionary<string, ArtSprite> sprites)
    {
        Pages = pages;
        _sprites = sprites;
    }

    public IReadOnlyList<ArtPage> Pages { get; }

    public int Count => _sprites.Count;

    public IEnumerable<string> Names => _sprites.Keys;

    public bool TryGet(string name, out ArtSprite sprite) => _sprites.TryGetValue(name, out sprite!);

    public bool Contains(string name) => _sprites.ContainsKey(name);

    /// <summary>Reads an index; anything that is not one is an <see cref="FormatException"/> naming what is wrong.</summary>
    public static ArtIndex Parse(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            var pages = new List<ArtPage>();
            foreach (var p in root.GetProperty("pages").EnumerateArray())
            {
                pages.Add(new ArtPage(p.GetProperty("file").GetString() ?? string.Empty, p.GetProperty("width").GetInt32(), p.GetProperty("height").GetInt32()));
            }

            var sprites = new Dictionary<string, ArtSprite>(StringComparer.Ordinal);
            foreach (var s in root.GetProperty("sprites").EnumerateObject())
            {
                var v = s.Value;
                int page = v.GetProperty("page").GetInt32();
                if (page < 0 || page >= pages.Count)
                {
                    throw new FormatException($"sprite '{s.Name}' names page {page} of {pages.Count}");
                }

                var border = Vector4.Zero;
                if (v.TryGetProperty("border", out var b) && b.GetArrayLength() == 4)
                {
                    border = new Vector4(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle());
                }

                var mean = Color.White;
                if (v.TryGetProperty("mean", out var m) && m.GetString() is { } hex)
                {
                    Color.TryParseHex(hex.TrimStart('#'), out mean);
                }

                var source = new Rect(v.GetProperty("x").GetSingle(), v.GetProperty("y").GetSingle(), v.GetProperty("w").GetSingle(), v.GetProperty("h").GetSingle());
                sprites[s.Name] = new ArtSprite(s.Name, page, source, border, mean);
            }

            return new ArtIndex(pages, sprites);
        }
        catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new FormatException("not an art index: " + ex.Message, ex);
        }
    }

    /// <summary>The index under a resource folder (its Art/index.json), or null when there is none.</summary>
    public static ArtIndex? Load(string resourceFolder)
    {
        string path = Path.Combine(resourceFolder, Folder, FileName);
        return File.Exists(path) ? Parse(File.ReadAllText(path)) : null;
    }
}

/// <summary>One atlas page of the built art: its PNG file (beside the index) and size in pixels.</summary>
public sealed record ArtPage(string File, int Width, int Height);

/// <summary>One sprite of the built art: its page, rectangle (pixels from the page's top left), 9-slice border (left, top, right, bottom) and mean colour.</summary>
public sealed record ArtSprite(string Name, int Page, Rect Source, Vector4 Border, Color Mean)
{
    public SpriteInfo Info => new(new Vector2(Source.Width, Source.Height), Border);
}
