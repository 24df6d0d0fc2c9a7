using System.Text.Json;

namespace ArtBuilder;

/// <summary>One name's art in the mapping sheet: an icon with its tint and cell, a skin piece, or a drawn picture; a bare icon may be turned by quarter turns (degrees, clockwise).</summary>
internal sealed record ArtEntry(string Name, string? Icon, string? Cell, string? Tint, string? Skin, string? Picture, bool Flip, int Turn = 0);

/// <summary>A picture that differs by language: the texture table's row id, how it is drawn, the text key it writes, and its icon and colour.</summary>
internal sealed record LocalizedEntry(string Id, string Picture, string Text, string? Icon, string? Tint);

/// <summary>The mapping sheet (art/ArtMap.json): every sprite name the game uses, in file order, and the wordmark the logo and title write.</summary>
internal sealed class ArtMap
{
    private ArtMap(string wordmark, IReadOnlyList<ArtEntry> entries, IReadOnlyList<string> firstPage, IReadOnlyList<LocalizedEntry> localized)
    {
        Wordmark = wordmark;
        Entries = entries;
        FirstPage = firstPage;
        Localized = localized;
    }

    public string Wordmark { get; }

    /// <summary>The sprites of the first screen, packed on a small page of their own so the first frame decodes little.</summary>
    public IReadOnlyList<string> FirstPage { get; }

    public IReadOnlyList<ArtEntry> Entries { get; }

    /// <summary>The pictures that differ by language, drawn once a language (<see cref="ArtBuilder.Localized"/>).</summary>
    public IReadOnlyList<LocalizedEntry> Localized { get; }

    public static ArtMap Load(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var root = doc.RootElement;
        string wordmark = root.TryGetProperty("wordmark", out var w) ? w.GetString() ?? string.Empty : string.Empty;
        var entries = new List<ArtEntry>();
        foreach (var p in root.GetProperty("sprites").EnumerateObject())
        {
            var v = p.Value;
            entries.Add(new ArtEntry(
                p.Name,
                Text(v, "icon"),
                Text(v, "cell"),
                Text(v, "tint"),
                Text(v, "skin"),
                Text(v, "picture"),
                v.TryGetProperty("flip", out var f) && f.ValueKind == JsonValueKind.True,
                v.TryGetProperty("turn", out var turn) && turn.TryGetInt32(out int degrees) ? degrees : 0));
        }

        var first = root.TryGetProperty("firstPage", out var firstNames) ? firstNames.EnumerateArray().Select(n => n.GetString() ?? string.Empty).ToList() : new List<string>();
        var localized = new List<LocalizedEntry>();
        if (root.TryGetProperty("localized", out var pictures))
        {
            foreach (var p in pictures.EnumerateObject())
            {
                localized.Add(new LocalizedEntry(
                    p.Name,
                    Text(p.Value, "picture") ?? throw new ArtException($"localized '{p.Name}' names no picture"),
                    Text(p.Value, "text") ?? throw new ArtException($"localized '{p.Name}' names no text key"),
                    Text(p.Value, "icon"),
                    Text(p.Value, "tint")));
            }
        }

        return new ArtMap(wordmark, entries, first, localized);
    }

    private static string? Text(JsonElement e, string name) => e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
