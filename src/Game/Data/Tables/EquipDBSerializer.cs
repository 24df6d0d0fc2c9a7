/*
 * Stores the 35 fields of an equipment record, one call each, in declaration order. The calls
 * carry no field names, so position alone ties a stored value to its field.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class EquipDBSerializer : RecordSerializer<EquipDB>
{
    protected override void Fields(RecordFields f, EquipDB r)
    {
        f.String(ref r.equip_id);
        f.String(ref r.prefab_id);
        f.String(ref r.res_id);
        f.String(ref r.icon_id);
        f.Int32(ref r.common_grade);
        f.Int32(ref r.item_type);
        f.Int32(ref r.rarity);
        f.Int32(ref r.pair_type);
        f.Int32(ref r.weapon_type);
        f.String(ref r.data_name);
        f.String(ref r.reward_category_1);
        f.String(ref r.equip_setid);
        f.String(ref r.effect_id);
        f.String(ref r.body_id);
        f.String(ref r.muffler_id);
        f.Int32(ref r.dying_eye);
        f.String(ref r.headtail_id);
        // Six clip names in a row are all strings; a swap here compiles and shows up just as wrong
        // animations.
        f.String(ref r.clip_name_attack_custom);
        f.String(ref r.clip_name_move);
        f.String(ref r.clip_name_idle);
        f.String(ref r.clip_name_guard);
        f.String(ref r.clip_name_fall);
        f.String(ref r.clip_name_back);
        f.Single(ref r.dash_cooltime);
        f.Int32(ref r.block_damage_rate);
        f.Int32(ref r.option_index);
        // Four ints in the order base min, base max, value min, value max; reordering them would
        // mix the ranges without a type error.
        f.Int32(ref r.option_base_min);
        f.Int32(ref r.option_base_max);
        f.Int32(ref r.option_value_min);
        f.Int32(ref r.option_value_max);
        f.String(ref r.evo_reward_equip);
        f.Int32(ref r.default_option);
        f.Int32(ref r.unique_category);
        f.Int32(ref r.unique_option_count_min);
        f.Int32(ref r.unique_option_count_max);
    }
}
