/*
 * Stores one collection entry in declaration order, with each array passed whole.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class CollectionDBSerializer : RecordSerializer<CollectionDB>
{
    protected override void Fields(RecordFields f, CollectionDB r)
    {
        f.String(ref r.collection_id);
        f.String(ref r.equip_setid);
        f.Int32(ref r.common_grade);
        f.String(ref r.data_name);
        f.String(ref r.data_uniq_desc);
        f.String(ref r.data_desc);
        f.String(ref r.icon_id);
        f.StringArray(ref r.equip_id);
        f.Int32(ref r.alchemy_active);
        // The three ten-element arrays follow one another: all counts come first, then all reward
        // types, then all reward counts.
        f.Int32Array(ref r.collection_count);
        f.StringArray(ref r.reward_type);
        f.Int32Array(ref r.reward_count);
    }
}
