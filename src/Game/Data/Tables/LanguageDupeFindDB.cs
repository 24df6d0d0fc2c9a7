using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A Korean text checked for near duplicates by the text search tool. Table "LanguageDupeFind", keyed by <see cref="key"/>.</summary>
[Table("LanguageDupeFind", Key = "key")]
public sealed class LanguageDupeFindDB
{
    public string key = null!;
    public string kor = null!;
    public int length;
    public int max_target_length;
    public int match_char;
}
