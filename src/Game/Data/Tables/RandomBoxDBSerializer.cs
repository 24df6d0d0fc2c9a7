/*
 * Fixes the stored order of a random box level. One sequence serves reading and writing, so a new
 * field needs its call at one agreed place.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class RandomBoxDBSerializer : RecordSerializer<RandomBoxDB>
{
    protected override void Fields(RecordFields f, RandomBoxDB r)
    {
        // The two parts of the table key are stored as separate values; the joined text is not
        // visited here.
        f.String(ref r.request_id);
        f.Int32(ref r.box_level);
        f.String(ref r.zone_id);
        f.String(ref r.name);
        f.String(ref r.desc);
        f.String(ref r.icon);
        f.String(ref r.tab_type);
        f.String(ref r.reward_type);
        f.String(ref r.event_item);
        f.Int32(ref r.active_state);
        f.String(ref r.goods_reward);
        f.Int32(ref r.goods_value);
        f.String(ref r.bonus_type);
        f.String(ref r.open_desc);
        f.StringArray(ref r.cost_type);
        f.Int32Array(ref r.cost_value);
        f.String(ref r.time_type);
        f.String(ref r.time_desc);
        f.String(ref r.special_box);
        f.String(ref r.equip_rarity);
        f.String(ref r.bonus_desc);
    }
}
