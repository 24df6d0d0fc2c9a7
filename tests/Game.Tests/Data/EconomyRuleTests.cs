/*
 * Runs GameData's rules on small tables built by hand: VIP lookups, advertisement pay, reward
 * texts, crafting costs, shop rows and the missing money notice. Each test makes its own GameData,
 * empty, from VipTable or from AccountFixture, adds the rows its case needs and calls the rule.
 * Rules that depend on the player read a FakeAccount set in Hooks.Account, or take the fixture's
 * account as an argument. The notice test also sets the shared LanguageManager, inside a
 * HeadlessHost.
 */
using Game.Data;
using Game.Data.Tables;

namespace Game.Tests.Data;

/// <summary>VIP walks, reward texts and the advertisement's pay.</summary>
public sealed class EconomyRuleTests
{
    /// <summary>
    /// The thresholds are 0, 100 and 300 and are inclusive: 99 stays on the first row, 300 is
    /// already the last. The index counts rows from 0 while vip_rank starts at 1, and at the top
    /// the next id repeats the current one.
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
        // Rank 9 has no row, which gives 0 and no exception.
        Assert.Equal(0, gd.GetVipAmountRemained(9));
    }

    [Fact]
    public void An_empty_vip_table_answers_the_defaults()
    {
        var gd = new GameData();
        // Without rows the current id still names vip_001, but the next id is null and the index
        // -1, so callers have to expect both.
        Assert.Equal(("vip_001", (string?)null, -1, false, 0), (gd.GetCurrentVipId(50), gd.GetNextVipId(50), gd.GetCurrentVipRankElementIndex(50), gd.IsMaxVipRank(50), gd.GetMaxVipRank()));
        Assert.Null(gd.GetCurrentVipRankDB(50));
        Assert.Equal(1, gd.GetVipRank_target_friend_inven(5));
        // There is nothing to assert: the check passes by not throwing on an empty table.
        gd.CheckVipRank_inven(50);
    }

    [Fact]
    public void The_first_check_of_a_login_only_records_the_inventory_bonuses()
    {
        var gd = VipTable();
        gd.InitVipRank_inven();
        // 150 points reach vip_002 with its bonuses of 5, yet no flag rises, because the first
        // check after InitVipRank_inven has nothing earlier to compare with.
        gd.CheckVipRank_inven(150);
        Assert.False(gd.bVipRank_boxInven || gd.bVipRank_equipmentInven || gd.bVipRank_friendInven);

        // At vip_003 the box and equipment bonuses go from 5 to 10 and raise their flags. VipTable
        // sets no friend bonus, so that flag stays down.
        gd.CheckVipRank_inven(300);
        Assert.Equal((true, false, true), (gd.bVipRank_boxInven, gd.bVipRank_friendInven, gd.bVipRank_equipmentInven));
        // Checking again at the same rank does not lower a flag that is already up.
        gd.CheckVipRank_inven(300);
        Assert.True(gd.bVipRank_boxInven);
    }

    /// <summary>
    /// Rows pay 10, 20, 30 and 40 by position. With Z1 cleared, Z2 at index 2 is the first
    /// uncleared zone, so index 1 pays 20. With both cleared the last row pays 40. If the first row
    /// is itself uncleared, no row stands before it and the pay is 0. The "~" rows are passed over
    /// as zones but can still be the row that pays.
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
        Assert.Equal(gold / 10, gd.GetAdGoldReward_ad_piece_equip_value());
    }

    /// <summary>
    /// Empty parts are dropped before counting, so the doubled colons still give three parts. Two
    /// parts, or a second part that is no number, give 0.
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
        // Case matters for the equip prefix but not for erand, as the next two lines show.
        Assert.False(GameData.IsRewardType_equip("EQUIP:W_1"));
        Assert.True(GameData.IsRewardType_erand("ERAND:1"));
        Assert.True(GameData.IsSingleItemEquipRand("erand:1"));
        Assert.True(GameData.IsMultiItems("equip:1/box:2"));
        Assert.False(GameData.IsPossibleCraftingMaterial(new MatInfoDB { cost_type = ["~", "~"] }));
    }

    [Fact]
    public void Rank_lookups_take_the_first_rank_row_in_file_order_and_answer_1_without_one()
    {
        var gd = VipTable();
        gd.dicVipRankDB["vip_002"].add_alchemy_slot = 2;
        gd.dicVipRankDB["vip_003"].add_alchemy_slot = 2;
        // This row shares vip_rank 3 with vip_003 but is of another rank type, so it shows which
        // lookups pass over such rows.
        gd.dicVipRankDB.Add("event_001", new VipRankDB { vip_id = "event_001", rank_type = "event", vip_rank = 3, vip_amount = 9999, add_alchemy_slot = 7, auto_disassemble = 1 });

        Assert.Equal("vip_003", gd.GetVipRankDB_by_vip_rank(3)!.vip_id);
        Assert.Null(gd.GetVipRankDB_by_vip_rank(4));
        // Slot value 2 is on both vip_002 and vip_003, and the earlier one answers. Value 7 is
        // only on the event row, so the answer falls back to 1.
        Assert.Equal((2, 1), (gd.GetVipRank_by_add_alchemy_slot(2), gd.GetVipRank_by_add_alchemy_slot(7)));
        // vip_002 is the row that adds 5 equipment places. The event row is the only one here
        // given auto_disassemble, and the expected 3 equals its vip_rank.
        Assert.Equal((2, 3), (gd.GetVipRank_target_equipment_inven(5), gd.GetVipRankAutoDisassembleActivatedAtFirst()));
    }

    /// <summary>
    /// A "~" is an empty cost and is skipped, so in the second case gold is the first cost, and 99
    /// falls short of 100. Craftable asks only whether a real cost exists, not whether it can be
    /// paid.
    /// </summary>
    [Theory]
    // first cost type, second cost type, gold held, craftable, affordable
    [InlineData("gold", "~", 100L, true, true)]
    [InlineData("~", "gold", 99L, true, false)]
    [InlineData("~", "~", 1000L, false, false)]
    [InlineData("oracle", "gold", 1000L, true, false)] // only the first cost is tested
    public void Crafting_tests_only_the_first_cost_of_a_material(string first, string second, long gold, bool craftable, bool affordable)
    {
        var (pd, gd) = Game.Tests.Account.AccountFixture.NewAccount();
        pd.gold = gold;
        var material = new MatInfoDB { item_id = "M_1", cost_type = [first, second], cost_value = [100, 100] };
        gd.dicMatInfoDB.Add("M_1", material);

        Assert.Equal(craftable, GameData.IsPossibleCraftingMaterial(material));
        Assert.Equal(affordable, GameData.IsPossibleCreateMaterial(material, pd));
        // M_1 is the only material added here, so the notice follows its affordability; passing
        // false turns the notice off even when the material could be paid for.
        Assert.Equal(affordable, gd.IsCreateMaterial_NotiCheck(true, pd));
        Assert.False(gd.IsCreateMaterial_NotiCheck(false, pd));
        Assert.False(GameData.IsPossibleCreateMaterial(null, pd));
    }

    [Fact]
    public void Shop_rows_give_the_monthly_dungeon_tickets_and_compare_cost_types_exactly()
    {
        var gd = new GameData();
        Assert.Equal(0, gd.GetMonthDungeonTicketCount());
        gd.dicNewShopDB.Add(1, new NewShopDB { data_ref = "gold_pack", item_count = 9, cost_type = "ruby" });
        gd.dicNewShopDB.Add(2, new NewShopDB { data_ref = "freeticket_month", item_count = 3 });
        gd.dicNewShopDB.Add(3, new NewShopDB { data_ref = "freeticket_month", item_count = 8 });

        // Two rows match; the first one's 3 is the answer, neither the later 8 nor the sum 11.
        Assert.Equal(3, gd.GetMonthDungeonTicketCount());
        Assert.True(GameData.IsShopCostType(gd.dicNewShopDB[1], "ruby"));
        Assert.False(GameData.IsShopCostType(gd.dicNewShopDB[1], "Ruby"));
        Assert.False(GameData.IsShopCostType(null, "ruby"));
        Assert.True(GameData.IsDungeonTicket("dungeon_freeticket"));
    }

    [Fact]
    public void The_missing_money_notice_is_one_text_for_every_money_shown_for_a_second_on_the_ticker()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        // The text goes in the last column, the one read once the language is set to ENG below.
        LanguageManager.Instance.Data = TextSheets.Load(TextSheets.Language((GameData.NotEnoughMoneyTextKey, "", "", "", "", "Not enough")));
        LanguageManager.Instance.eLangType = E_LangType.ENG;
        var ticker = new RecordingTicker();

        GameData.ShowMessage_not_enough_money("gold", ticker);
        GameData.ShowMessage_not_enough_money("ruby", ticker);
        // A null ticker is accepted and shows nothing, which is why only two messages are
        // expected.
        GameData.ShowMessage_not_enough_money("gold", null);

        Assert.Equal([("Not enough", 1f, 0f), ("Not enough", 1f, 0f)], ticker.Shown);
    }

    private static GameData VipTable()
    {
        // The rows go in by rising vip_amount, starting at 0, so any points from 0 up reach one.
        // The friend bonus is left unset on purpose of the flag test; setting it would change that
        // result.
        var gd = new GameData();
        gd.dicVipRankDB.Add("vip_001", new VipRankDB { vip_id = "vip_001", rank_type = "rank", vip_rank = 1, vip_amount = 0, nAddBoxInven = 0, nAddEquipInven = 0 });
        gd.dicVipRankDB.Add("vip_002", new VipRankDB { vip_id = "vip_002", rank_type = "rank", vip_rank = 2, vip_amount = 100, nAddBoxInven = 5, nAddEquipInven = 5 });
        gd.dicVipRankDB.Add("vip_003", new VipRankDB { vip_id = "vip_003", rank_type = "rank", vip_rank = 3, vip_amount = 300, nAddBoxInven = 10, nAddEquipInven = 10 });
        return gd;
    }
}
