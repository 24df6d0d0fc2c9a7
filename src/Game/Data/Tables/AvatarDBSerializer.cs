/*
 * Stores the 28 fields of an avatar record, one call each, in the order the record declares them.
 * That order is the layout, so inserting or moving a call makes data stored earlier read wrongly.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class AvatarDBSerializer : RecordSerializer<AvatarDB>
{
    protected override void Fields(RecordFields f, AvatarDB r)
    {
        f.String(ref r.avatar_id);
        f.String(ref r.res_id);
        f.String(ref r.icon_id);
        f.Int32(ref r.item_type);
        f.Int32(ref r.pair_type);
        f.String(ref r.clip_name);
        f.String(ref r.data_name);
        f.String(ref r.collection_set_id);
        f.Int32(ref r.used_flag);
        // Swapping this with effect_id2 would still compile, as both are strings, but each text
        // would land in the other field.
        f.String(ref r.effect_id);
        f.String(ref r.effect_id2);
        f.String(ref r.idle_clip_name);
        f.String(ref r.body_id);
        f.String(ref r.muffler_id);
        f.Int32(ref r.dying_eye);
        f.String(ref r.headtail_id);
        f.String(ref r.hair_id);
        f.String(ref r.wing_id);
        f.Int32(ref r.wing_shader);
        f.String(ref r.backdeco_id);
        f.Int32(ref r.backdeco_shader);
        f.Int32(ref r.avatar_rank);
        f.Int32(ref r.fixed_effect);
        // Float, so Single; the int fields around it take Int32.
        f.Single(ref r.effect_power);
        f.Int32(ref r.random_box_rarity);
        f.Int32(ref r.unique_flag);
        f.Int32(ref r.option_table_index);
        f.Int32(ref r.global_flag);
    }
}
