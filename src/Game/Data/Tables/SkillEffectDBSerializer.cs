/*
 * Fixes the stored order of a skill effect for reading and writing alike. Many neighbouring fields
 * are texts, so swapping two of their calls still compiles but puts stored values into the wrong
 * fields.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class SkillEffectDBSerializer : RecordSerializer<SkillEffectDB>
{
    protected override void Fields(RecordFields f, SkillEffectDB r)
    {
        f.String(ref r.skilleffect_id);
        f.String(ref r.skilleffect_name);
        f.String(ref r.skill_type);
        f.String(ref r.apply_type);
        f.String(ref r.icon_id);
        f.String(ref r.check);
        f.String(ref r.check_value_str);
        f.Single(ref r.check_value);
        f.String(ref r.target_1);
        f.String(ref r.target_2);
        f.Int32(ref r.shot_index);
        f.String(ref r.buff_type);
        f.String(ref r.buff_icon);
        f.Single(ref r.incidence_rate);
        f.String(ref r.skill_code);
        // Each option type is followed directly by its value, unlike the relic and title records,
        // which store all types and then all values.
        f.String(ref r.option_type_1);
        f.Single(ref r.option_value_1);
        f.String(ref r.option_type_2);
        f.Single(ref r.option_value_2);
        f.Single(ref r.duration);
        f.Int32(ref r.cooldown);
        f.Int32(ref r.stack);
        f.String(ref r.add_effect);
        f.String(ref r.desc);
        f.String(ref r.unique_option_desc);
    }
}
