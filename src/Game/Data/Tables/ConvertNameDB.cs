using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>The display name, sprite and variant index of a type word. Table "ConvertNameDB", keyed by the sheet's "key" column, which the record does not hold.</summary>
[Table("ConvertNameDB", KeyColumn = "key")]
public sealed class ConvertNameDB
{
    [RefersTo("LanguageDB")]
    public string name = null!;
    public string sprite_name = null!;
    public int ui_index;
}
