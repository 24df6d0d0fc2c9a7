using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A text key and its text in the five languages. Table "LanguageDB", keyed by <see cref="key"/>.</summary>
[Table("LanguageDB", Key = "key")]
public sealed class LanguageDB
{
    public string key = null!;
    public string kor = null!;
    public string chs = null!;
    public string cht = null!;
    public string jpn = null!;
    public string eng = null!;
}
