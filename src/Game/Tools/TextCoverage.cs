using Game.Data.Tables;

namespace Game.Tools;

/// <summary>
/// How far the text table is translated: per language, the cells that are empty or still read as
/// the English text. Korean is the source language and English the reference, so both count as
/// written. A text that is the same in every language (a unit like "Lv.") counts as untranslated
/// here too; the report is for designers, not a failure.
/// </summary>
public sealed class TextCoverage
{
    public static readonly IReadOnlyList<string> TranslatedLanguages = ["chs", "cht", "jpn"];

    private TextCoverage(int rows, IReadOnlyDictionary<string, IReadOnlyList<string>> untranslated)
    {
        Rows = rows;
        Untranslated = untranslated;
    }

    public int Rows { get; }

    /// <summary>The keys not yet translated, by language ("chs", "cht", "jpn").</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>> Untranslated { get; }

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

    /// <summary>One line a language: "jpn: 1,270 of 1,334 texts untranslated".</summary>
    public IEnumerable<string> Report() =>
        TranslatedLanguages.Select(l => $"{l}: {Untranslated[l].Count:n0} of {Rows:n0} texts untranslated");

    private static bool IsUntranslated(string? text, string? english) =>
        string.IsNullOrWhiteSpace(text) || string.Equals(text, english, StringComparison.Ordinal);

    private static string? Cell(LanguageDB row, string language) => language switch
    {
        "chs" => row.chs,
        "cht" => row.cht,
        _ => row.jpn,
    };
}
