namespace Engine.Raylib.Text;

/// <summary>
/// The installed open fonts that stand for a font name the game asks for but does not ship: the
/// Source Han Sans names are served by Noto Sans CJK (the same design, under another name), and
/// Korean also by Nanum; the families are tried in order through fontconfig.
/// </summary>
public static class SystemFontNames
{
    private static readonly (string Region, string[] Families)[] s_regions =
    [
        ("CN", ["Noto Sans CJK SC", "Source Han Sans SC", "Droid Sans Fallback"]),
        ("SC", ["Noto Sans CJK SC", "Source Han Sans SC", "Droid Sans Fallback"]),
        ("TW", ["Noto Sans CJK TC", "Source Han Sans TC", "Droid Sans Fallback"]),
        ("TC", ["Noto Sans CJK TC", "Source Han Sans TC", "Droid Sans Fallback"]),
        ("HK", ["Noto Sans CJK HK", "Noto Sans CJK TC", "Droid Sans Fallback"]),
        ("JP", ["Noto Sans CJK JP", "Source Han Sans JP", "Droid Sans Fallback"]),
        ("KR", ["Noto Sans CJK KR", "Source Han Sans KR", "NanumGothic"]),
        ("K", ["Noto Sans CJK KR", "Source Han Sans KR", "NanumGothic"]),
    ];

    private static readonly string[] s_boldWeights = ["Bold", "Heavy", "Black", "Medium"];

    /// <summary>The families to try for a font's short name ("SourceHanSansCN-Bold"), and whether it is bold; none for a name not covered.</summary>
    public static (IReadOnlyList<string> Families, bool Bold) For(string shortName)
    {
        const string Prefix = "SourceHanSans";
        if (!shortName.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase))
        {
            return ([], false);
        }

        string rest = shortName[Prefix.Length..];
        int dash = rest.IndexOf('-');
        string region = dash < 0 ? rest : rest[..dash];
        string weight = dash < 0 ? string.Empty : rest[(dash + 1)..];
        foreach (var (r, families) in s_regions)
        {
            if (string.Equals(r, region, StringComparison.OrdinalIgnoreCase))
            {
                return (families, Array.Exists(s_boldWeights, w => string.Equals(w, weight, StringComparison.OrdinalIgnoreCase)));
            }
        }

        return ([], false);
    }
}
