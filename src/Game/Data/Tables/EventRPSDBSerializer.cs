/*
 * Walks a rock-paper-scissors round through RecordFields, starting with the two fields that form
 * its key, such as round 3 of event "a" giving "a_3".
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class EventRPSDBSerializer : RecordSerializer<EventRPSDB>
{
    protected override void Fields(RecordFields f, EventRPSDB r)
    {
        f.String(ref r.event_key);
        f.Int32(ref r.challenge_round);
        f.Int32(ref r.enemy_hp);
        f.String(ref r.resource_id);
        f.String(ref r.win_reward_type);
        f.Int64(ref r.win_reward_value);
        f.String(ref r.lose_reward_type);
        f.Int64(ref r.lose_reward_value);
        // Single, not an integer call, keeps a fraction such as 0.5.
        f.Single(ref r.win_rate);
        f.Single(ref r.draw_rate);
        f.Single(ref r.lose_rate);
    }
}
