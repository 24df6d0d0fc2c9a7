/*
 * Stores a gold goblin record in the order of these calls, for reading and writing alike; the two
 * speeds are singles, the other numbers Int32.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class NewGoldGoblinDBSerializer : RecordSerializer<NewGoldGoblinDB>
{
    protected override void Fields(RecordFields f, NewGoldGoblinDB r)
    {
        f.String(ref r.goblin_id);
        f.String(ref r.res_id);
        f.Int32(ref r.rarity);
        f.Single(ref r.move_speed_min);
        f.Single(ref r.move_speed_max);
        f.Int32(ref r.goblin_hp);
        f.Int32(ref r.gold_rate);
        f.String(ref r.reward_type);
        f.Int32(ref r.reward_value);
    }
}
