/*
 * Turns each row of the VipRankData sheet into a record stored under its vip_id text, joining the
 * rank's bonuses with the mails and rewards that go with it.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class VipRankDataImport : DictionaryTableImport<string, VipRankDB>
{
    public VipRankDataImport()
        : base("VipRankData")
    {
    }

    protected override string KeyColumn => "vip_id";

    /// <summary>
    /// Some fields carry a type prefix that their columns lack: add_equip_inven fills
    /// nAddEquipInven. The four groups of 7 share their slot index, and reward counts are longs.
    /// The spelling offline_equip_fillter is the column's own, so correcting it here alone would no
    /// longer match the sheet.
    /// </summary>
    protected override VipRankDB ReadRow(SheetRow row) => new()
    {
        vip_id = row.Text("vip_id"),
        rank_type = row.Text("rank_type"),
        vip_rank = row.Int("vip_rank"),
        vip_amount = row.Int("vip_amount"),
        nAddEquipInven = row.Int("add_equip_inven"),
        nAddFriendInven = row.Int("add_friend_inven"),
        nAddBoxInven = row.Int("add_box_inven"),
        nGoblinHunterCount = row.Int("goblin_hunter_count"),
        add_payback = row.Int("add_payback"),
        add_offline_time = row.Int("add_offline_time"),
        offline_equip_fillter = row.Int("offline_equip_fillter"),
        add_pvp_refresh = row.Int("add_pvp_refresh"),
        add_monthly_oracle = row.Int("add_monthly_oracle"),
        add_monthly_dungeon = row.Int("add_monthly_dungeon"),
        add_monthly_jewel = row.Int("add_monthly_jewel"),
        auto_disassemble = row.Int("auto_disassemble"),
        add_alchemy_slot = row.Int("add_alchemy_slot"),
        add_earn_honorcoin = row.Int("add_earn_honorcoin"),
        strVipDesc = row.Text("vip_desc"),
        strMailTitle = row.Texts("mail_title", 7),
        strMailContent = row.Texts("mail_content", 7),
        strRewardItem = row.Texts("reward_item", 7),
        n64RewardCount = row.Longs("reward_count", 7),
    };

    /// <summary>
    /// The key is the vip_id text, not the number in vip_rank.
    /// </summary>
    protected override string KeyOf(SheetRow row, VipRankDB record) => record.vip_id;
}
