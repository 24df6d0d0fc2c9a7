/*
 * Holds one equipment item as plain data, from its art and clip names to its option ranges.
 * EquipDBSerializer repeats this field order, so the two must change together.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>An equipment item (weapon, sub weapon, helm, armour). Table "EquipDB", keyed by <see cref="equip_id"/>.</summary>
[Table("EquipDB", Key = "equip_id", KeepFirst = true)]
public sealed class EquipDB
{
    /// <summary>
    /// The table key; with KeepFirst set, the first row stands when an id is repeated.
    /// </summary>
    public string equip_id = null!;
    public string prefab_id = null!;
    public string res_id = null!;
    public string icon_id = null!;
    public int common_grade;
    public int item_type;
    public int rarity;
    public int pair_type;
    public int weapon_type;
    [RefersTo("LanguageDB")]
    public string data_name = null!;
    public string reward_category_1 = null!;
    /// <summary>
    /// Set membership rests on this id, because the member columns of EquipSetDB are never
    /// imported.
    /// </summary>
    [RefersTo("EquipSetData")]
    public string equip_setid = null!;
    public string effect_id = null!;
    public string body_id = null!;
    public string muffler_id = null!;
    public int dying_eye;
    public string headtail_id = null!;
    public string clip_name_attack_custom = null!;
    public string clip_name_move = null!;
    public string clip_name_idle = null!;
    public string clip_name_guard = null!;
    public string clip_name_fall = null!;
    public string clip_name_back = null!;
    public float dash_cooltime;
    public int block_damage_rate;
    public int option_index;
    /// <summary>
    /// The base range; option_value_min and option_value_max hold a second, separate range.
    /// </summary>
    public int option_base_min;
    public int option_base_max;
    public int option_value_min;
    public int option_value_max;
    // The item a grade evolution turns this one into.
    [RefersTo("EquipDB")]
    public string evo_reward_equip = null!;
    /// <summary>
    /// Follows evo_reward_equip in the stored order too, so keep that string between the two runs
    /// of ints.
    /// </summary>
    public int default_option;
    public int unique_category;
    public int unique_option_count_min;
    public int unique_option_count_max;
}
