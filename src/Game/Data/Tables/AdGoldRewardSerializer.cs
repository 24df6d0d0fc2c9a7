/*
 * Stores a zone id and two amounts; both are long, so they need Int64, not Int32.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class AdGoldRewardSerializer : RecordSerializer<AdGoldReward>
{
    protected override void Fields(RecordFields f, AdGoldReward r)
    {
        f.String(ref r.zone_id);
        f.Int64(ref r.ad_gold_value);
        f.Int64(ref r.ad_piece_equip_value);
    }
}
