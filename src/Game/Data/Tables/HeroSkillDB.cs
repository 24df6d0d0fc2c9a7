/*
 * Describes one hero skill as plain data, with its display texts held as LanguageDB keys.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A hero skill, its opening condition and cool-down. Table "HeroSkillDB", keyed by <see cref="skill_id"/>.</summary>
[Table("HeroSkillDB", Key = "skill_id")]
public sealed class HeroSkillDB
{
    public string skill_id = null!;
    [RefersTo("LanguageDB")]
    public string skill_name = null!;
    public int equip_type;
    public string skill_type = null!;
    public int unlock_level;
    /// <summary>
    /// The opening condition is a type and two values, the first text and the second an integer.
    /// </summary>
    public string open_type = null!;
    public string open_value_1 = null!;
    public int open_value_2;
    /// <summary>
    /// Refers to goods; instant_cost_value below holds the amount.
    /// </summary>
    [RefersTo(RefersToAttribute.Goods)]
    public string instant_cost_type = null!;
    public int instant_cost_value;
    public string icon_id = null!;
    [RefersTo("LanguageDB")]
    public string desc = null!;
    public float cooltime;
}
