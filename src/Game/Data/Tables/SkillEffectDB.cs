/*
 * Holds one skill effect row as plain fields, which SkillEffectDBSerializer reads and writes.
 * Targets and options are separate fields ending in _1 and _2, not arrays, so a third one would
 * need both a new field and a new serializer call.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A skill effect of companions, vehicles, equipment sets and units. Table "SkillEffectDB", keyed by <see cref="skilleffect_id"/>.</summary>
[Table("SkillEffectDB", Key = "skilleffect_id", KeepFirst = true)]
public sealed class SkillEffectDB
{
    public string skilleffect_id = null!;
    [RefersTo("LanguageDB")]
    public string skilleffect_name = null!;
    public string skill_type = null!;
    public string apply_type = null!;
    public string icon_id = null!;
    public string check = null!;
    public string check_value_str = null!;
    /// <summary>
    /// Kept beside check_value_str as a column of its own; neither is derived from the other here.
    /// </summary>
    public float check_value;
    public string target_1 = null!;
    public string target_2 = null!;
    public int shot_index;
    public string buff_type = null!;
    public string buff_icon = null!;
    public float incidence_rate;
    public string skill_code = null!;
    public string option_type_1 = null!;
    public float option_value_1;
    public string option_type_2 = null!;
    public float option_value_2;
    public float duration;
    /// <summary>
    /// An int, unlike the float duration, so it cannot hold a fraction.
    /// </summary>
    public int cooldown;
    public int stack;
    public string add_effect = null!;
    [RefersTo("LanguageDB")]
    public string desc = null!;
    public string unique_option_desc = null!;
}
