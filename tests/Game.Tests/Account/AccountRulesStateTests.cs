/*
 * Checks the account rules that depend on the clock, on global table values or on stored settings.
 * Each test takes a fresh account from AccountFixture, and the timed ones replace the
 * GetCurrentTime delegate, so elapsed time is exact and no test waits. Global writes the numbered
 * global rows a rule reads, and Collection builds a three-step collection row whose targets and
 * rewards the expected figures are worked from. Tests that touch stored settings open a
 * SettingsHost first and dispose it at the end.
 */
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Net.Records;
using Game.Tests.Data;

namespace Game.Tests.Account;

/// <summary>Monthly products, PVP tickets over time, the battle speed, the collection book and the guest id.</summary>
public sealed class AccountRulesStateTests
{
    /// <summary>
    /// A started day counts as a whole one: 86399 seconds hold no full day and give 0 + 1 = 1,
    /// 86400 give 1 + 1 = 2, and 0 still gives 1. A negative remainder gives 0 days.
    /// </summary>
    [Theory]
    [InlineData(86399, 1)]
    [InlineData(86400, 2)]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    public void Monthly_products_count_the_day_under_way(int expireSecond, int days)
    {
        var (pd, _) = AccountFixture.NewAccount();
        pd.SetShopMonthlyList_entire([new T_WEB_SERVER_USER_MONTHLY_PRODUCT { product_id = "item_jewel_month", expire_second = expireSecond, reward_flag = 0, expire_date = 55 }]);

        Assert.Equal((days, false, 55L), (pd.dicMonth["item_jewel_month"].nRemainDays, pd.dicMonth["item_jewel_month"].bReceivedToday, pd.dicMonth["item_jewel_month"].expire_data));
        // One row was sent, yet five products are present. A product the server did not list, such
        // as freeticket_month, reads as 0 days, already received and no end time, so nothing is
        // offered for it.
        Assert.Equal(5, pd.dicMonth.Count);
        Assert.Equal((0, true, 0L), (pd.dicMonth["freeticket_month"].nRemainDays, pd.dicMonth["freeticket_month"].bReceivedToday, pd.dicMonth["freeticket_month"].expire_data));
    }

    /// <summary>
    /// The maximum is 5 and a period lasts 600 seconds. With 2 held and 1500 elapsed, two whole
    /// periods pass, giving 4. With 0 held and 200 elapsed no ticket is due and 600 - 200 = 400
    /// seconds remain. A clock 300 seconds behind gives the full 600, not 900. Seven held tickets
    /// stay 7 although that is above the maximum, and 99999 seconds on top of 4 stop at 5. In these
    /// rows the wait is 0 whenever a ticket is shown.
    /// </summary>
    [Theory]
    [InlineData(2, 1500, 4, 0)]
    [InlineData(0, 1500, 2, 0)]
    [InlineData(0, 200, 0, 400)]
    [InlineData(0, -300, 0, 600)]
    [InlineData(7, 5000, 7, 0)]
    [InlineData(4, 99999, 5, 0)]
    public void Pvp_tickets_grow_by_one_each_period_up_to_the_maximum(int held, long elapsed, int shown, long refresh)
    {
        var (pd, gd) = AccountFixture.NewAccount();
        Global(gd, 122, "5");
        Global(gd, 125, "600");
        pd.pvp_ticket = held;
        pd.pvp_ticket_time = 10_000;

        // Tuple elements are evaluated from left to right, so the tickets are brought up to date
        // before the refresh time is asked for.
        pd.GetCurrentTime = () => 10_000 + elapsed;
        Assert.Equal((shown, refresh), (pd.GetPvpTicket(), pd.GetPvpTicketRefreshTime()));
    }

    /// <summary>
    /// The battle scale starts at 1.3 in these rows. A running pass adds global 170 (1.0) for 2.3,
    /// advertisement seconds alone add global 100 (0.5) for 1.8, and the goblin bonus adds global
    /// 171 (0.25) on top of the pass for 2.55. The shown figure is 1.0 instead of 1.3 when no boost
    /// runs, and equals the battle scale otherwise.
    /// </summary>
    [Theory]
    // switch, pass end, ads seconds, goblin end, battle scale, shown figure, bonus flag
    [InlineData(0, 2000, 30, 2000, 1.3f, 1.0f, false)]
    [InlineData(1, 990, 30, 0, 1.8f, 1.8f, false)] // pass ended 10 s ago: the advertisement seconds run
    [InlineData(1, 0, 0, 0, 1.3f, 1.0f, false)]
    [InlineData(1, 2000, 30, 0, 2.3f, 2.3f, false)]
    [InlineData(1, 2000, 0, 2000, 2.55f, 2.55f, true)]
    [InlineData(1, 0, 0, 2000, 1.3f, 1.0f, false)] // the goblin bonus alone does not speed a battle up
    public void The_battle_speed_takes_the_pass_before_advertisement_seconds(int on, long passEnd, int adsSeconds, long goblinEnd, float scale, float shown, bool bonus)
    {
        var (pd, gd) = AccountFixture.NewAccount();
        Global(gd, 170, "1.0");
        Global(gd, 100, "0.5");
        Global(gd, 171, "0.25");
        pd.nGameSpeedActivated = on;
        pd.nGamespeed_ads_remain_time = adsSeconds;
        // A pass end of 0 means the speed pass is never entered at all, which is a different state
        // from a pass that has ended, as in the row with 990.
        if (passEnd > 0)
        {
            pd.SetDicMonth(PersistData.MonthGameSpeed, 1, false, passEnd);
        }

        pd.SetDicMonth(PersistData.MonthGoblinHunter, 1, false, goblinEnd);

        pd.GetCurrentTime = static () => 1000;

        // Before the battle scale marks the bonus, the figure leaves it out.
        Assert.Equal(shown - (bonus ? 0.25f : 0f), pd.GetUITimeScaleByGameSpeed(), 4);
        // This call also sets IsGameSpeed_bonus_remained, so the order of these checks matters. In
        // the row with pass and goblin bonus the shown figure is 2.3 before it and 2.55 after it.
        Assert.Equal(scale, pd.GetTimeScaleByGameSpeed(), 4);
        Assert.Equal(bonus, pd.IsGameSpeed_bonus_remained);
        Assert.Equal(shown, pd.GetUITimeScaleByGameSpeed(), 4);
    }

    /// <summary>
    /// The stored switch takes effect only if something is left to spend at time 1000: at least one
    /// advertisement second, or a pass that ends later than now. An end of 1000 leaves 0 seconds
    /// and loads as off, 1001 leaves 1 and loads as on. A stored 0 stays off whatever is left.
    /// </summary>
    [Theory]
    // stored switch, advertisement seconds, speed pass end: the switch in memory
    [InlineData(1, 0, 0L, 0)]
    [InlineData(1, 0, 1000L, 0)] // a pass ending now has less than a second left
    [InlineData(1, 1, 0L, 1)]
    [InlineData(1, 0, 1001L, 1)]
    [InlineData(0, 30, 2000L, 0)]
    public void A_stored_boost_with_nothing_left_loads_off_and_stays_stored(int stored, int adsSeconds, long passEnd, int loaded)
    {
        using var settings = new SettingsHost();
        settings.Prefs.SetInt(PersistData.GameSpeedSettingKey, stored);
        var (pd, _) = AccountFixture.NewAccount();
        pd.GetCurrentTime = static () => 1000;
        pd.nGamespeed_ads_remain_time = adsSeconds;
        if (passEnd > 0)
        {
            pd.SetDicMonth(PersistData.MonthGameSpeed, 1, false, passEnd);
        }

        pd.LoadGameSpeedActivated();

        Assert.Equal(loaded, pd.nGameSpeedActivated);
        // Loading changes only the switch in memory. The stored value has to survive, so that the
        // player's choice still counts once a new pass or new seconds arrive.
        Assert.Equal(stored, settings.Prefs.GetInt(PersistData.GameSpeedSettingKey, -1));
        pd.SetGameSpeedActivated_on();
        Assert.Equal(1, settings.OnDisk.GetInt(PersistData.GameSpeedSettingKey, -1));
    }

    /// <summary>
    /// The remainder is the end minus now and is not cut off at zero: 900 - 1000 = -100. Only a
    /// pass that was never entered gives 0, so a caller has to test for a value above zero, not for
    /// a value other than zero.
    /// </summary>
    [Fact]
    public void A_past_speed_pass_leaves_a_negative_remainder()
    {
        var (pd, _) = AccountFixture.NewAccount();
        Assert.Equal(0, pd.GetRemainSeconds_gamespeed_month(1000));
        pd.SetDicMonth(PersistData.MonthGameSpeed, 0, false, 900);
        Assert.Equal(-100, pd.GetRemainSeconds_gamespeed_month(1000));
    }

    /// <summary>
    /// Targets are 1, 3 and 5 copies of both pieces, with rewards of 10 gold, 1 box and 100 gold.
    /// The estimate adds the steps from the number taken up to and including the bound. With 2
    /// copies only step 0 is reached, the bound is 1, and steps 0 and 1 give 10 gold and a box.
    /// With 9 copies the bound stops at the last index, 2, for 110 gold; with two steps already
    /// taken only the last 100 remains.
    /// </summary>
    [Theory]
    // collected count of both pieces, steps taken, estimate bound, boxes, gold
    [InlineData(2, 0, 1, 1, 10L)]
    [InlineData(9, 0, 2, 1, 110L)] // every step reached: the estimate covers them all
    [InlineData(9, 2, 2, 0, 100L)]
    [InlineData(0, 0, 0, 0, 10L)] // the bound step itself is part of the estimate
    public void Collection_estimates_cover_the_steps_reached(int collected, int taken, int bound, int boxes, long gold)
    {
        var (pd, gd) = AccountFixture.NewAccount();
        var row = Collection("C_1", ["E_1", "E_2", "~", "~", "~"]);
        gd.dicCollectionDB.Add(row.collection_id, row);
        pd.collectEquipDataList["C_1"] = new CollectEquiptData { nCollected = [collected, collected, 0, 0, 0], received_reward_count = taken };

        Assert.Equal(bound, pd.GetReceiveRewardCount(row));
        Assert.Equal(boxes, pd.GetReceiveBoxCount(row));
        Assert.Equal(gold, pd.GetReceiveMoneyTogether(row).dicCost.GetValueOrDefault("gold"));
        // The total counts pieces held at least once, not copies, so 9 copies of both still give
        // 2. The maximum counts the named pieces and leaves out the "~" slots.
        Assert.Equal(collected > 0 ? 2 : 0, pd.GetCollectedTotalCount_equip());
        Assert.Equal(2, pd.GetCollectionMaxCount_equip());
    }

    /// <summary>
    /// Ten steps are set and ten are taken, so no step is left to aim at. The target becomes 0 and
    /// every reward test answers no, although 9 copies exceed each target of 1.
    /// </summary>
    [Fact]
    public void A_collection_with_every_step_taken_waits_for_nothing()
    {
        var (pd, gd) = AccountFixture.NewAccount();
        var row = Collection("C_1", ["E_1", "~", "~", "~", "~"]);
        row.collection_count = [1, 1, 1, 1, 1, 1, 1, 1, 1, 1];
        gd.dicCollectionDB.Add(row.collection_id, row);
        pd.collectEquipDataList["C_1"] = new CollectEquiptData { nCollected = [9, 0, 0, 0, 0], received_reward_count = 10 };

        Assert.Equal((0, true, false, false, 0), (pd.GetTargetCollectionCount_equip("C_1"), pd.IsDoneGetReward("C_1"), pd.IsExistReward(row), pd.IsExistRewardCollection(row), pd.GetReceiveRewardCount(row)));
        // A collection whose five slots are all "~" answers yes even when 99 is passed, as there
        // is no piece that could fall short.
        Assert.True(pd.IsExistReward(Collection("C_2", ["~", "~", "~", "~", "~"]), 99));
    }

    [Fact]
    public void The_list_estimate_is_the_sum_of_the_single_ones_and_first_step_tests_look_at_single_pieces()
    {
        var (pd, gd) = AccountFixture.NewAccount();
        var first = Collection("C_1", ["E_1", "E_2", "~", "~", "~"]);
        var second = Collection("C_2", ["E_3", "~", "~", "~", "~"]);
        // The changed reward types make the two estimates share gold but not oracle, so the sum
        // has to be kept per type and cannot be one running total.
        second.reward_type = ["oracle", "gold", "~"];
        gd.dicCollectionDB.Add(first.collection_id, first);
        gd.dicCollectionDB.Add(second.collection_id, second);
        pd.collectEquipDataList["C_1"] = new CollectEquiptData { nCollected = [3, 3, 0, 0, 0], received_reward_count = 0 };
        pd.collectEquipDataList["C_2"] = new CollectEquiptData { nCollected = [1, 0, 0, 0, 0], received_reward_count = 0 };

        var both = pd.GetReceiveMoneyTogether([first, second])!.dicCost;
        var sum = new Dictionary<string, long>();
        // Builds the expected total from the single estimates, so the list version is held to the
        // same rule for which steps count.
        foreach (var bag in new[] { pd.GetReceiveMoneyTogether(first), pd.GetReceiveMoneyTogether(second) })
        {
            foreach (var (type, value) in bag.dicCost)
            {
                sum[type] = sum.GetValueOrDefault(type) + value;
            }
        }

        Assert.Equal(sum.OrderBy(static p => p.Key), both.OrderBy(static p => p.Key));
        Assert.Equal(111L, both["gold"]); // 10 and 100 from the first, 1 from the second
        // A null list gives null and not an empty bag, so callers have to check before reading
        // dicCost.
        Assert.Null(pd.GetReceiveMoneyTogether((List<CollectionDB>?)null));

        // One piece at the first target is enough for the first-step tests; the other piece is short.
        pd.collectEquipDataList["C_1"].nCollected = [1, 0, 0, 0, 0];
        Assert.True(pd.IsCollectedOverOne(first));
        Assert.True(pd.IsCollectedGetOne(first, "E_1"));
        Assert.False(pd.IsCollectedGetOne(first, "E_2"));
        // A reward needs each named piece at the target. E_2 has 0 copies, so no reward exists,
        // although the two first-step tests above already answer yes for E_1.
        Assert.False(pd.IsExistReward(first));
        // An unknown collection such as "C_9" answers false even for a wanted count of 0, and its
        // count reads as 0 without an exception.
        Assert.Equal((true, false, 1, 0), (pd.IsCollected_equip("C_1", 0, 1), pd.IsCollected_equip("C_9", 0, 0), pd.GetCollectedCount_equip("C_1", 0), pd.GetCollectedCount_equip("C_9", 0)));

        Assert.False(pd.IsFriendCollected("F_1"));
        pd.SetFriendCollected("F_1");
        Assert.True(pd.IsFriendCollected("F_1"));
    }

    [Fact]
    public void The_guest_id_is_random_kept_in_the_settings_and_reused()
    {
        using var settings = new SettingsHost();
        var (pd, _) = AccountFixture.NewAccount();

        string id = pd.GetOrCreateGuestLoginID();
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.NotEqual(id, PersistData.NewGuestLoginID());
        Assert.Equal(id, settings.OnDisk.GetString(PersistData.GuestIdSettingKey));
        // A stored id wins, so the generator passed here is not used. It comes into play only
        // after DeleteGuestLoginID, where "seeded" is returned.
        Assert.Equal(id, pd.GetOrCreateGuestLoginID(() => "other"));

        pd.DeleteGuestLoginID();
        Assert.False(pd.IsGuestLoginID());
        Assert.Equal("seeded", pd.GetOrCreateGuestLoginID(() => "seeded"));
    }

    /// <summary>
    /// The three arrays run in parallel: step i asks for collection_count[i] copies of each named
    /// piece and pays reward_count[i] of reward_type[i]. Tests may replace one of them after the
    /// call, but the lengths have to stay matched.
    /// </summary>
    private static CollectionDB Collection(string id, string[] pieces) => new()
    {
        collection_id = id,
        equip_id = pieces,
        collection_count = [1, 3, 5],
        reward_type = ["gold", "box:B_1", "gold"],
        reward_count = [10, 1, 100],
    };

    /// <summary>
    /// Global values are held as text and parsed by the rule that reads them, so numbers are passed
    /// as strings here. An existing row is replaced.
    /// </summary>
    private static void Global(GameData gd, int row, string value) =>
        gd.specGlobalData[row] = new SPEC_GLOBALDATA { nGlobalIndex = row, GlobalValue = value };
}
