using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A game content that unlocks, its condition and unlock notice. Table "OpenContentsDB", keyed by <see cref="index"/>.</summary>
[Table("OpenContentsDB", Key = "index")]
public sealed class OpenContentsDB
{
    public int index;
    public string condition_type = null!;
    public string condition_value = null!;
    public int unlock_ui_index;
    [RefersTo("LanguageDB")]
    public string title_name = null!;
    [RefersTo("LanguageDB")]
    public string desc_name = null!;
    public string interface_on = null!;
    public string talking_key = null!;
    [RefersTo("LanguageDB")]
    public string message_unlock = null!;
}
