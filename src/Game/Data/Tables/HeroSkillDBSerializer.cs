/*
 * Passes a hero skill through RecordFields in the order HeroSkillDB declares its fields.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class HeroSkillDBSerializer : RecordSerializer<HeroSkillDB>
{
    protected override void Fields(RecordFields f, HeroSkillDB r)
    {
        f.String(ref r.skill_id);
        f.String(ref r.skill_name);
        f.Int32(ref r.equip_type);
        f.String(ref r.skill_type);
        f.Int32(ref r.unlock_level);
        f.String(ref r.open_type);
        // Goes through String although its partner open_value_2 uses Int32, matching the declared
        // types.
        f.String(ref r.open_value_1);
        f.Int32(ref r.open_value_2);
        f.String(ref r.instant_cost_type);
        f.Int32(ref r.instant_cost_value);
        f.String(ref r.icon_id);
        f.String(ref r.desc);
        // The cool-down is the record's only float.
        f.Single(ref r.cooltime);
    }
}
