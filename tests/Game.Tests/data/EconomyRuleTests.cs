/*
 * Checks GameData's rules for VIP ranks, inventory bonuses, advertisement pay and reward texts.
 * Most tests fill a fresh GameData by hand, with VipTable giving three ranks at 0, 100 and 300
 * points, while the text rules are static and need no tables. The advertisement also asks an
 * account, set through Hooks, which zones are cleared.
 */
using Game.data;
using Game.data.tables;

namespace Game.Tests.data;

/// <summary>VIP walks, reward texts and the advertisement's pay.</summary>
public sealed class EconomyRuleTests
{
    /// <summary>
    /// A rank is held from its vip_amount up to the next one: 99 is still vip_001, 150 is vip_002
    /// at index 1, and 300 reaches vip_003, which then names itself as the next rank.
    /// </summary>
    [Theory]
    [InlineData(99, "vip_001", "vip_002", 0, false)]
    [InlineData(150, "vip_002", "vip_003", 1, false)]
    [InlineData(300, "vip_003", "vip_003", 2, true)]
    public void Vip_walks_follow_the_points(int points, string current, string next, int index, bool max)
    {
        var gd = VipTable();
        Assert.Equal((current, next, index, max), (gd.GetCurrentVipId(points), gd.GetNextVipId(points), gd.GetCurrentVipRankElementIndex(points), gd.IsMaxVipRank(points)));
        Assert.Equal(3, gd.GetMaxVipRank());
        Assert.Equal(100, gd.GetVipAmountRemained(2));
        // A rank with no row, such as 9, gives 0 and does not throw.
        Assert.Equal(0, gd.GetVipAmountRemained(9));
    }

    [Fact]
    public void An_empty_vip_table_answers_the_defaults()
    {
        var gd = new GameData();
        Assert.Equal(("vip_001", (string?)null, -1, false, 0), (gd.GetCurrentVipId(50), gd.GetNextVipId(50), gd.GetCurrentVipRankElementIndex(50), gd.IsMaxVipRank(50), gd.GetMaxVipRank()));
        Assert.Null(gd.GetCurrentVipRankDB(50));
        Assert.Equal(1, gd.GetVipRank_target_friend_inven(5));
        // There is no assertion here because the call only has to get through an empty table
        // without an exception.
        gd.CheckVipRank_inven(50);
    }

    [Fact]
    public void The_first_check_of_a_login_only_records_the_inventory_bonuses()
    {
        var gd = VipTable();
        // Marks the start of a login, so the check at 150 points only stores the bonuses of 5 and
        // raises no flag.
        gd.InitVipRank_inven();
        gd.CheckVipRank_inven(150);
        Assert.False(gd.bVipRank_boxInven || gd.bVipRank_equipmentInven || gd.bVipRank_friendInven);

        gd.CheckVipRank_inven(300);
        // At 300 points the box and equipment bonuses grow from 5 to 10 and raise their flags; the
        // rows set no friend bonus, so that flag stays down.
        Assert.Equal((true, false, true), (gd.bVipRank_boxInven, gd.bVipRank_friendInven, gd.bVipRank_equipmentInven));
        gd.CheckVipRank_inven(300);
        Assert.True(gd.bVipRank_boxInven);
    }

    /// <summary>
    /// Row i pays 10 * (i + 1) gold, so "~", Z1, Z2, "~" pay 10, 20, 30 and 40. With Z1 cleared, Z2
    /// is the first uncleared zone and the row before it pays 20; with both cleared the last row
    /// pays 40. When the very first row is uncleared there is none before it, and the pay is 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Z1" }, new string[0], 0L)]
    [InlineData(new[] { "~", "Z1", "Z2", "~" }, new[] { "Z1" }, 20L)]
    [InlineData(new[] { "~", "Z1", "Z2", "~" }, new[] { "Z1", "Z2" }, 40L)]
    public void The_advertisement_pays_the_last_row_before_the_first_uncleared_zone(string[] zones, string[] cleared, long gold)
    {
        var gd = new GameData();
        for (int i = 0; i < zones.Length; i++)
        {
            gd.listAdGoldReward.Add(new AdGoldReward { zone_id = zones[i], ad_gold_value = 10 * (i + 1), ad_piece_equip_value = i + 1 });
        }

        var account = new FakeAccount();
        account.Cleared.UnionWith(cleared);
        gd.Hooks.Account = account;
        Assert.Equal(gold, gd.GetAdGoldReward_ad_gold_value());
        // The piece value is the row's number, a tenth of its gold, so this shows that both values
        // come from one row.
        Assert.Equal(gold / 10, gd.GetAdGoldReward_ad_piece_equip_value());
    }

    /// <summary>
    /// Empty parts are dropped, so "ERand::5::1" still has three; two parts, or a grade that is not
    /// a number, give 0.
    /// </summary>
    [Theory]
    [InlineData("ERand:5:1", 5)]
    [InlineData("ERand::5::1", 5)]
    [InlineData("ERand:5", 0)]
    [InlineData("ERand:x:1", 0)]
    public void Random_equipment_grades_come_from_the_second_of_three_parts(string text, int grade) =>
        Assert.Equal(grade, GameData.GetEquipRandGrade(text));

    [Fact]
    public void Reward_texts_name_their_kind()
    {
        Assert.Null(GameData.GetRewardTypeId("gold"));
        Assert.Equal("W_1", GameData.GetRewardTypeId("equip:W_1:3"));
        // The equip check is case-sensitive and refuses "EQUIP", whereas the erand check below
        // accepts upper case.
        Assert.False(GameData.IsRewardType_equip("EQUIP:W_1"));
        Assert.True(GameData.IsRewardType_erand("ERAND:1"));
        Assert.True(GameData.IsSingleItemEquipRand("erand:1"));
        Assert.True(GameData.IsMultiItems("equip:1/box:2"));
        Assert.False(GameData.IsPossibleCraftingMaterial(new MatInfoDB { cost_type = ["~", "~"] }));
    }

    private static GameData VipTable()
    {
        var gd = new GameData();
        gd.dicVipRankDB.Add("vip_001", new VipRankDB { vip_id = "vip_001", rank_type = "rank", vip_rank = 1, vip_amount = 0, nAddBoxInven = 0, nAddEquipInven = 0 });
        gd.dicVipRankDB.Add("vip_002", new VipRankDB { vip_id = "vip_002", rank_type = "rank", vip_rank = 2, vip_amount = 100, nAddBoxInven = 5, nAddEquipInven = 5 });
        gd.dicVipRankDB.Add("vip_003", new VipRankDB { vip_id = "vip_003", rank_type = "rank", vip_rank = 3, vip_amount = 300, nAddBoxInven = 10, nAddEquipInven = 10 });
        return gd;
    }
}
