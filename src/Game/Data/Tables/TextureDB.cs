using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A language-dependent picture: the file to load in each of the five languages. Table "TextureDB", keyed by <see cref="id"/>.</summary>
[Table("TextureDB", Key = "id")]
public sealed class TextureDB
{
    public string id = null!;
    public string kor = null!;
    public string chs = null!;
    public string cht = null!;
    public string jpn = null!;
    public string eng = null!;
}
