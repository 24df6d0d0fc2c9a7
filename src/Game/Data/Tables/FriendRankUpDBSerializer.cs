/*
 * Passes one rank-up cost through RecordFields, key parts first: grade 2 and rank 3 make the key
 * "2_3".
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class FriendRankUpDBSerializer : RecordSerializer<FriendRankUpDB>
{
    protected override void Fields(RecordFields f, FriendRankUpDB r)
    {
        f.Int32(ref r.friend_grade);
        f.Int32(ref r.friend_rank);
        // The numbered costs are separate fields, not an array.
        f.String(ref r.cost_type_1);
        f.Int32(ref r.cost_value_1);
        f.String(ref r.need_unit_type);
        f.Int32(ref r.need_unit_cost);
        f.String(ref r.cost_type_2);
        f.Int32(ref r.cost_value_2);
    }
}
