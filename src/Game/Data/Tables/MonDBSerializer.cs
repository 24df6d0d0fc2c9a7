/*
 * Passes a monster row through RecordFields, keeping the five named reductions apart from the
 * resist array that follows them.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class MonDBSerializer : RecordSerializer<MonDB>
{
    protected override void Fields(RecordFields f, MonDB r)
    {
        f.String(ref r.unit_id);
        f.String(ref r.data_name);
        f.Int32(ref r.mon_type);
        // An integer here, whereas FriendDB's attack_type is a string.
        f.Int32(ref r.attack_type);
        f.Int32(ref r.health_point);
        f.Int32(ref r.attack_point);
        f.Int32(ref r.defense_point);
        f.Single(ref r.avoid_rate);
        f.Single(ref r.attack_delay);
        f.Single(ref r.move_speed);
        f.Int32(ref r.pierce_point);
        f.Int32(ref r.gold_weight);
        f.Int32(ref r.exp_weight);
        f.Int32(ref r.physical_reduction);
        f.Int32(ref r.fire_reduction);
        f.Int32(ref r.ice_reduction);
        f.Int32(ref r.poison_reduction);
        f.Int32(ref r.electric_reduction);
        // Nine entries in a new record, filled from the columns that ResistColumns.Names lists.
        f.Int32Array(ref r.resist);
    }
}
