using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>The name and display formats of one stat option. Table "OptionDescDB", keyed by <see cref="option_id"/>.</summary>
[Table("OptionDescDB", Key = "option_id")]
public sealed class OptionDescDB
{
    public int option_id;
    [RefersTo("LanguageDB")]
    public string option_name = null!;
    public string ui_format = null!;
    public string alchemy_ui_format = null!;
}
