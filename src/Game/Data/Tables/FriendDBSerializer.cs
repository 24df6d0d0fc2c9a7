/*
 * Hands the stored fields of a FriendDB row to RecordFields in a set order, mixing single values
 * with four arrays. The record's unit_type is left out on purpose, since it is marked as not
 * stored.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class FriendDBSerializer : RecordSerializer<FriendDB>
{
    protected override void Fields(RecordFields f, FriendDB r)
    {
        // The first stored field; unit_type, declared before it, has no call here and keeps its
        // default of 0.
        f.Int32(ref r.delete_flag);
        f.String(ref r.unit_id);
        f.Int32(ref r.unit_grade);
        f.Int32(ref r.unique_flag);
        f.String(ref r.kingdom);
        f.String(ref r.use_sex);
        f.String(ref r.use_race);
        f.String(ref r.ground_type);
        f.String(ref r.attack_type);
        f.String(ref r.data_name);
        f.Int32(ref r.max_count);
        f.String(ref r.type_desc);
        f.StringArray(ref r.reward_catecory);
        f.Single(ref r.attack_delay_min);
        f.Single(ref r.attack_delay_max);
        f.Single(ref r.attack_point_min);
        f.Single(ref r.attack_point_max);
        f.Single(ref r.health_point_min);
        f.Single(ref r.health_point_max);
        f.Single(ref r.defense_point_min);
        f.Single(ref r.defense_point_max);
        f.Int32(ref r.critical_point);
        f.Single(ref r.critical_rate);
        f.Single(ref r.avoid_rate);
        f.Single(ref r.move_speed);
        f.Int32(ref r.pierce_point);
        // Seven entries, lowest rank first, so index 0 is drank and index 6 is sssrank.
        f.Int32Array(ref r.rank);
        f.Int32Array(ref r.resist);
        f.StringArray(ref r.skill_id);
        f.String(ref r.desc);
    }
}
