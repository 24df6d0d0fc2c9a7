/*
 * Hands a VIP rank's fields to RecordFields by ref, first the single values and then the four
 * seven-slot arrays. No names are passed, so the sequence has to follow the declarations in
 * VipRankDB, and each call's type has to match its field.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class VipRankDBSerializer : RecordSerializer<VipRankDB>
{
    protected override void Fields(RecordFields f, VipRankDB r)
    {
        f.String(ref r.vip_id);
        f.String(ref r.rank_type);
        f.Int32(ref r.vip_rank);
        f.Int32(ref r.vip_amount);
        f.Int32(ref r.nAddEquipInven);
        f.Int32(ref r.nAddFriendInven);
        f.Int32(ref r.nAddBoxInven);
        f.Int32(ref r.nGoblinHunterCount);
        f.Int32(ref r.add_payback);
        f.Int32(ref r.add_offline_time);
        f.Int32(ref r.offline_equip_fillter);
        f.Int32(ref r.add_pvp_refresh);
        f.Int32(ref r.add_monthly_oracle);
        f.Int32(ref r.add_monthly_dungeon);
        f.Int32(ref r.add_monthly_jewel);
        f.Int32(ref r.auto_disassemble);
        f.Int32(ref r.add_alchemy_slot);
        f.Int32(ref r.add_earn_honorcoin);
        f.String(ref r.strVipDesc);
        f.StringArray(ref r.strMailTitle);
        f.StringArray(ref r.strMailContent);
        f.StringArray(ref r.strRewardItem);
        // The counts are long, so this one takes the 64-bit array call, unlike the int benefits
        // above.
        f.Int64Array(ref r.n64RewardCount);
    }
}
