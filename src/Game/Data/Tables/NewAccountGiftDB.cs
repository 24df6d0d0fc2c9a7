/*
 * Describes a beginner benefit as plain data, keyed by gift_id.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A beginner benefit. Table "NewAccountGiftDB", keyed by <see cref="gift_id"/>.</summary>
[Table("NewAccountGiftDB", Key = "gift_id")]
public sealed class NewAccountGiftDB
{
    public string gift_id = null!;
    /// <summary>
    /// A LanguageDB key, as is gift_desc, so the shown text is looked up there.
    /// </summary>
    [RefersTo("LanguageDB")]
    public string gift_name = null!;
    public string prefab_id = null!;
    [RefersTo("LanguageDB")]
    public string gift_desc = null!;
    public string gift_type = null!;
    public int gift_value;
}
