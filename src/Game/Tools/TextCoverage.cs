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
    /// The texts that read the same in Latin letters in every language, and why: names and codes a
    /// player meets written so whatever the language. Any other text still equal to the English in
    /// a translated column is a text nobody translated.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> KeptInLatin = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["#convert_name_191"] = "a rank number (\"#{0}\"): no words in it",
        ["#collection_desc_007"] = "\"~\", the tables' word for none: never shown as a text",
        ["#ui_shop_016"] = "VIP, the name of the paid ranks, written so in every market",
        ["TXT_VIP_DESC_6"] = "VIP and the rank's number",
    };

    private TextCoverage(int rows, IReadOnlyDictionary<string, IReadOnlyList<string>> untranslated)
    {
        Rows = rows;
        Untranslated = untranslated;
        StillEnglish = untranslated.ToDictionary(p => p.Key, p => (IReadOnlyList<string>)p.Value.Where(k => !KeptInLatin.ContainsKey(k)).ToList(), StringComparer.Ordinal);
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

    private static bool IsUntranslated(string? text, string? english) =>
        string.IsNullOrWhiteSpace(text) || string.Equals(text, english, StringComparison.Ordinal);
}
