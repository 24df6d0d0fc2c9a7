using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A modifier of a ranking dungeon zone and its stat options. Table "ZoneModifierDB", keyed by <see cref="modifier_id"/>.</summary>
[Table("ZoneModifierDB", Key = "modifier_id")]
public sealed class ZoneModifierDB
{
    public string modifier_id = null!;
    [RefersTo("LanguageDB")]
    public string modifier_name = null!;
    [RefersTo("LanguageDB")]
    public string desc = null!;
    public string icon = null!;
    public string modifier_type = null!;
    [Numbered("target", 4)]
    public string[] option_target = new string[4];
    [Numbered("option_type", 4)]
    public int[] option_type = new int[4];
    [Numbered("option_value", 4)]
    public string[] option_value = new string[4];
}
