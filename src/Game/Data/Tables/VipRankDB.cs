/*
 * Holds one row as plain public fields, which VipRankDBSerializer passes by ref in the order
 * declared here.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A VIP rank and its benefits. Table "VipRankData", keyed by <see cref="vip_id"/> and walked in sheet order.</summary>
[Table("VipRankData", Key = "vip_id")]
public sealed class VipRankDB
{
    public string vip_id = null!;
    public string rank_type = null!;
    public int vip_rank;
    public int vip_amount;
    /// <summary>
    /// Column gives the sheet's name where the field's own name differs; fields without it, such as
    /// add_payback, carry no separate name.
    /// </summary>
    [Column("add_equip_inven")]
    public int nAddEquipInven;
    [Column("add_friend_inven")]
    public int nAddFriendInven;
    [Column("add_box_inven")]
    public int nAddBoxInven;
    [Column("goblin_hunter_count")]
    public int nGoblinHunterCount;
    public int add_payback;
    public int add_offline_time;
    public int offline_equip_fillter;
    public int add_pvp_refresh;
    public int add_monthly_oracle;
    public int add_monthly_dungeon;
    public int add_monthly_jewel;
    public int auto_disassemble;
    public int add_alchemy_slot;
    public int add_earn_honorcoin;
    [Column("vip_desc")]
    public string strVipDesc = null!;
    /// <summary>
    /// Seven slots, the same number as in the attribute, as for the three arrays below; the string
    /// slots start as null and the reward counts as 0.
    /// </summary>
    [Numbered("mail_title", 7)]
    public string[] strMailTitle = new string[7];
    [Numbered("mail_content", 7)]
    public string[] strMailContent = new string[7];
    [Numbered("reward_item", 7)]
    public string[] strRewardItem = new string[7];
    [Numbered("reward_count", 7)]
    public long[] n64RewardCount = new long[7];
}
