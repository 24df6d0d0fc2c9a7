using Game.Data.Tables;

namespace Game.Tools;

/// <summary>
/// How far the text table is translated: per language, the cells that are empty or still read as
/// the English text. Korean is the source language and English the reference, so both count as
/// written. A text kept in Latin letters on purpose (<see cref="KeptInLatin"/>) counts as
/// untranslated here too, and the report says how many of those there are.
/// </summary>
public sealed class TextCoverage
{
    public static readonly IReadOnlyList<string> TranslatedLanguages = ["chs", "cht", "jpn"];

    /// <summary>
    /// The texts that read the same in Latin letters in some or all of the translated languages, in
    /// which, and why: names and codes a player of that language meets written so. Any other text
    /// still equal to the English in a translated column is a text nobody translated.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, KeptText> KeptInLatin = new Dictionary<string, KeptText>(StringComparer.Ordinal)
    {
        ["TXT_LEVEL"] = new("\"Lv.\", the level's short form, which games in these languages write in Latin letters (the jewels' names too: \"Lv.1 …\")", TranslatedLanguages),
        ["TXT_VIP_DESC_6"] = new("VIP and the rank's number: VIP is the paid ranks' name in every market", TranslatedLanguages),
        ["#ui_shop_016"] = new("VIP, the paid ranks' name in every market", TranslatedLanguages),
        ["TXT_OK"] = new("\"OK\" on the confirm buttons, as Japanese games write it; other Japanese texts name the button so", ["jpn"]),
        ["#ui_server_closing_003"] = new("\"OK\" on the closing notice's confirm button, as TXT_OK", ["jpn"]),
        ["#collection_desc_007"] = new("\"~\", the tables' word for none: a set whose story reads \"~\" has no story tab", TranslatedLanguages),
    };

    private TextCoverage(int rows, IReadOnlyDictionary<string, IReadOnlyList<string>> untranslated)
    {
        Rows = rows;
        Untranslated = untranslated;
        StillEnglish = untranslated.ToDictionary(p => p.Key, p => (IReadOnlyList<string>)p.Value.Where(k => !IsKept(k, p.Key)).ToList(), StringComparer.Ordinal);
    }

    public int Rows { get; }

    /// <summary>The keys not yet translated, by language ("chs", "cht", "jpn").</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>> Untranslated { get; }

    /// <summary>The untranslated keys by language that are not kept in Latin letters on purpose.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>> StillEnglish { get; }

    public static TextCoverage Of(TableSet tables) => Of(tables.Dictionary<string, LanguageDB>("LanguageDB").Values);

    public static TextCoverage Of(IEnumerable<LanguageDB> texts)
    {
        var rows = texts.ToList();
        var untranslated = new Dictionary<string, IReadOnlyList<string>>(StringComparer.Ordinal);
        foreach (string language in TranslatedLanguages)
        {
            untranslated[language] = rows.Where(r => IsUntranslated(Cell(r, language), r.eng)).Select(r => r.key).ToList();
        }

        return new TextCoverage(rows.Count, untranslated);
    }

    /// <summary>One line a language: "jpn: 1,270 of 1,334 texts untranslated", and how many of them are kept in Latin letters.</summary>
    public IEnumerable<string> Report() =>
        TranslatedLanguages.Select(l => $"{l}: {Untranslated[l].Count:n0} of {Rows:n0} texts untranslated"
            + (Untranslated[l].Count > StillEnglish[l].Count ? $" ({Untranslated[l].Count - StillEnglish[l].Count:n0} kept in Latin letters)" : string.Empty));

    /// <summary>The text of a translated language's column ("chs", "cht", "jpn").</summary>
    public static string? Cell(LanguageDB row, string language) => language switch
    {
        "chs" => row.chs,
        "cht" => row.cht,
        _ => row.jpn,
    };

    /// <summary>Whether a text is kept in Latin letters on purpose in a language.</summary>
    public static bool IsKept(string key, string language) => KeptInLatin.TryGetValue(key, out var kept) && kept.Languages.Contains(language);

    private static bool IsUntranslated(string? text, string? english) =>
        string.IsNullOrWhiteSpace(text) || string.Equals(text, english, StringComparison.Ordinal);
}

/// <summary>A text kept in Latin letters: why, and in which translated languages ("chs", "cht", "jpn").</summary>
public sealed record KeptText(string Why, IReadOnlyList<string> Languages);
