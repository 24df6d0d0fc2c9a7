/*
 * Hands a zone's rewards to RecordFields by ref in declaration order.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class ZoneRewardDBSerializer : RecordSerializer<ZoneRewardDB>
{
    protected override void Fields(RecordFields f, ZoneRewardDB r)
    {
        f.String(ref r.zone_id);
        // Experience and gold are long and take the 64-bit call; the coins, guild experience and
        // counts after them are int, so changing a field's type means changing its call.
        f.Int64(ref r.mon_exp);
        f.Int64(ref r.mon_gold);
        f.Int64(ref r.boss_exp);
        f.Int64(ref r.boss_gold);
        f.Int32(ref r.boss_honorcoin);
        f.Int32(ref r.boss_immortal_coin);
        f.String(ref r.event_reward_type);
        f.Int32(ref r.event_reward_value);
        f.Int32(ref r.boss_guild_exp);
        f.Int32(ref r.reward_count);
        f.StringArray(ref r.reward_type);
        f.Int32Array(ref r.reward_min);
        f.Int32Array(ref r.reward_max);
    }
}
