/*
 * Checks how the account looks up goods by name, clamps additions to the table's maximum, and
 * decides whether more goods, equipment, companions or boxes fit. Maxima come from dicMatInfoDB
 * rows and extra inventory room from dicVipRankDB rows, which the tests add before calling the
 * account. The yes-or-no checks can also report the offending goods through a callback, collected
 * here in a list.
 */
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Shop;

namespace Game.Tests.Account;

/// <summary>Goods by name, maxima, the local additions, inventory room and the play-time text.</summary>
public sealed class GoodsTests
{
    /// <summary>
    /// Gives an account whose table caps one kind of goods. A max of 0 means no cap, as the rows
    /// with 0 in the tests below show.
    /// </summary>
    private static (PersistData Pd, GameData Gd) WithMaximum(string goods, long max)
    {
        var (pd, gd) = AccountFixture.NewAccount();
        gd.dicMatInfoDB.Add(goods, new MatInfoDB { item_id = goods, max_count = max });
        return (pd, gd);
    }

    [Fact]
    public void Goods_names_address_their_counters_in_any_letter_case()
    {
        var (pd, gd) = AccountFixture.NewAccount();
        gd.jewelDBDic.Add("JW_ruby_1", new JewelDB { JewelID = "JW_ruby_1" });
        gd.jewelDBDic.Add("jw_sapphire_1", new JewelDB { JewelID = "jw_sapphire_1" });
        // Five billion does not fit an int, so the lookup has to carry a long throughout.
        pd.gold = 5_000_000_000;
        pd.vipUsePoint = 12;
        // The name "vippoint" must read vipUsePoint (12). The 999 is here to expose a lookup that
        // reads vipPoint instead.
        pd.vipPoint = 999;
        pd.free_dungeon_count = 3;
        pd.immortal_piece = 4;
        pd.user_choice_friend_grade_7 = 2;
        pd.jewelDic["JW_ruby_1"] = 6;
        // Jewel names ignore case too: "JW_SAPPHIRE_1" has to find this lower-case key.
        pd.jewelDic["jw_sapphire_1"] = 8;

        Assert.Equal(5_000_000_000, pd.GetOwnMoney("gold"));
        Assert.Equal(pd.GetOwnMoney("gold"), pd.GetOwnMoney("GOLD"));
        Assert.Equal(12, pd.GetOwnMoney("vippoint"));
        Assert.Equal(3, pd.GetOwnMoney("dungeon_freeticket"));
        Assert.Equal(4, pd.GetOwnMoney("piece_immortal"));
        Assert.Equal(2, pd.GetOwnMoney("choice_friend_hell"));
        Assert.Equal(6, pd.GetOwnMoney("JW_ruby_1"));
        Assert.Equal(8, pd.GetOwnMoney("JW_SAPPHIRE_1"));
        Assert.Equal(0, pd.GetOwnMoney("unknown"));
        Assert.Equal(0, pd.GetOwnMoney(null));
        Assert.True(pd.IsEnoughMoney("Gold", 5_000_000_000));
        Assert.False(pd.IsEnoughMoney("unknown", 1));
    }

    /// <summary>
    /// With a cap of 1000, 900 + 500 stops at 1000 and 900 - 2000 stops at 0. Without a cap the sum
    /// is free, yet it still saturates at long.MaxValue where plain addition would wrap to a
    /// negative number.
    /// </summary>
    [Theory]
    [InlineData(1000, 900, 500, 1000)]
    [InlineData(1000, 900, -2000, 0)]
    [InlineData(1000, 900, 50, 950)]
    [InlineData(0, 900, 5000, 5900)]
    [InlineData(0, 900, -5000, 0)]
    [InlineData(0, long.MaxValue - 1, 10, long.MaxValue)]
    public void Gold_added_in_battle_stays_between_0_and_the_maximum(long max, long held, long added, long expected)
    {
        var (pd, _) = WithMaximum("gold", max);
        pd.gold = held;

        pd.AddGold(added);

        Assert.Equal(expected, pd.gold);
    }

    [Fact]
    public void Int_counters_clamp_the_same_and_never_wrap()
    {
        var (pd, _) = WithMaximum("oracle", 100);
        pd.oracle = 90;
        // No maximum is added for the event coins, so only the int range limits them: adding 10
        // must stop at int.MaxValue.
        pd.user_event_coin_1 = int.MaxValue - 1;
        pd.user_event_coin_2 = 5;

        pd.AddOracle(50);
        pd.AddEventCoin_1(10);
        pd.AddEventCoin_2(-10);

        Assert.Equal((100, int.MaxValue, 0), (pd.oracle, pd.user_event_coin_1, pd.user_event_coin_2));
    }

    /// <summary>
    /// Landing exactly on the maximum still fits: 900 + 100 = 1000 passes and 101 does not. The
    /// callback may fire only when the goods do not fit.
    /// </summary>
    [Theory]
    [InlineData(0, 900, 1_000_000, true)]
    [InlineData(1000, 900, 100, true)]
    [InlineData(1000, 900, 101, false)]
    public void Room_under_the_maximum(long max, long held, long more, bool fits)
    {
        var (pd, _) = WithMaximum("gold", max);
        pd.gold = held;
        var reported = new List<string>();

        Assert.Equal(fits, pd.IsEnoughMoneySpace("gold", more));
        Assert.Equal(!fits, pd.IsExceededMoney("gold", more, reported.Add));
        Assert.Equal(fits ? [] : ["gold"], reported);
    }

    [Fact]
    public void A_bag_reports_only_the_first_goods_that_goes_over()
    {
        var (pd, gd) = WithMaximum("gold", 1000);
        gd.dicMatInfoDB.Add("oracle", new MatInfoDB { item_id = "oracle", max_count = 10 });
        gd.dicMatInfoDB.Add("soul_stone", new MatInfoDB { item_id = "soul_stone", max_count = 10 });
        pd.gold = 999;
        var bag = new MoneyTogether();
        // Order matters here: oracle (11 over a cap of 10) and gold (999 + 2 over 1000) both
        // exceed, and oracle is reported because it entered the bag first.
        pd.AddMoneyTogether(bag, "soul_stone", 5);
        pd.AddMoneyTogether(bag, "oracle", 11);
        pd.AddMoneyTogether(bag, "gold", 2);
        var reported = new List<string>();

        Assert.True(pd.IsExceededMoney(bag, reported.Add));
        Assert.Equal(["oracle"], reported);
        Assert.False(pd.IsExceededMoney(new MoneyTogether(), reported.Add));
        Assert.False(pd.IsExceededMoney((MoneyTogether?)null, null));
    }

    /// <summary>
    /// An opened capacity of 80 is treated as 100, so 95 held leaves room for 5. At 120 the real
    /// figure applies and leaves 25.
    /// </summary>
    [Theory]
    [InlineData(80, 95, 5, true)]
    [InlineData(80, 95, 6, false)]
    [InlineData(120, 95, 25, true)]
    [InlineData(120, 95, 26, false)]
    public void Equipment_room_counts_a_capacity_under_100_as_100(int opened, int held, int more, bool fits)
    {
        var (pd, _) = AccountFixture.NewAccount();
        AccountFixture.FillEquipment(pd, held);
        pd.openEquipInvenNum = opened;

        Assert.Equal(fits, pd.IsEnoughEquipmentSpace(more));
    }

    [Fact]
    public void The_vip_rank_adds_to_every_capacity_and_companions_and_boxes_have_no_floor()
    {
        var (pd, gd) = AccountFixture.NewAccount();
        gd.dicVipRankDB.Add("vip_002", new VipRankDB { vip_id = "vip_002", vip_amount = 100, nAddEquipInven = 30, nAddFriendInven = 5, nAddBoxInven = 6 });
        pd.openEquipInvenNum = 90;
        pd.openFriendInvenNum = 10;
        pd.openBoxInvenNum = 1;

        // GetEquipmentMaxSpace returns the plain 90; the floor of 100 belongs to the room check,
        // not to this getter.
        Assert.Equal((90, 10, 1), (pd.GetEquipmentMaxSpace(), pd.GetFriendMaxSpace(), pd.GetBoxMaxSpace()));
        Assert.True(pd.IsEnoughFriendSpace(10));
        Assert.False(pd.IsEnoughFriendSpace(11));
        Assert.True(pd.IsEnoughBoxSpace(1));
        Assert.False(pd.IsEnoughBoxSpace(2));

        // 150 points pass the rank's vip_amount of 100, which adds 30, 5 and 6 to the capacities.
        // Equipment reaches 90 + 30 = 120, above the floor, so 121 no longer fits.
        pd.vipPoint = 150;
        Assert.Equal((120, 15, 7), (pd.GetEquipmentMaxSpace(), pd.GetFriendMaxSpace(), pd.GetBoxMaxSpace()));
        Assert.True(pd.IsEnoughEquipmentSpace(120));
        Assert.False(pd.IsEnoughEquipmentSpace(121));
    }

    /// <summary>
    /// 3725 seconds is 1 hour, 2 minutes and 5 seconds. Hours are not rolled into days or cut to
    /// two digits, as 360,000 seconds shows.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(0, "00:00:00")]
    [InlineData(360_000, "100:00:00")]
    public void Play_time_shows_hours_minutes_and_seconds(long seconds, string expected)
    {
        var (pd, _) = AccountFixture.NewAccount();
        pd.playTime = seconds;

        Assert.Equal(expected, pd.GetPlayTime_ui_format());
    }
}
