/*
 * Follows a relic's level through its two copies, the one the server holds and the one the client
 * raises ahead of it. Buying a level on an active relic changes only the client level and the
 * shown balance; closing the panel or choosing another relic sends the level reached in one
 * request, and the reply brings the copies together. Activation is the exception and is sent at
 * once. Rig prepares peer and account alike, Open brings up the screen and normally selects the
 * relic, and Settle must run before anything that depends on a reply is read.
 */
using Game.Account;
using Game.Data.Tables;
using Game.Items;
using Game.UI;

namespace Game.Tests.Items;

/// <summary>The relic screen in the real lobby on the local peer: local raises, affordability, the commit and its failure.</summary>
public sealed class RelicTests
{
    // RL_002: an upgrade relic priced 1000 gold a level, at most 10.
    private const string Gold = "RL_002";

    // The character holds the relic at a level on the peer and, as its login chain brought it, in the account copy.
    private static MaterialRig Rig(int level, long gold)
    {
        // Adds the difference so that the hero ends with exactly the gold asked for.
        var rig = new MaterialRig(h => h.AddGoods("gold", gold - h.Gold));
        // At level 0 the relic is entered on neither side, which is how a relic not yet activated
        // looks. Above 0 both sides must get the same level, or the first commit would start from
        // different numbers.
        if (level > 0)
        {
            rig.ServerHero.Profile.Relics[Gold] = level;
            rig.pd.RefreshRelicData([new Game.Net.Records.T_WEB_USER_RELIC { relic_id = Gold, relic_level = level, is_equip = 1 }], false);
        }

        return rig;
    }

    /// <summary>
    /// Passing null leaves the screen as it opens, with no relic tapped.
    /// </summary>
    private static PopRelic Open(MaterialRig rig, string? select = Gold)
    {
        rig.Stage.Lobby.OpenPopup(E_PopupState.POP_RELIC);
        rig.Stage.RunFor(1.0);
        var pop = (PopRelic)rig.Stage.Lobby.pop!.cPopRelic!;
        if (select is not null)
        {
            pop.OnClick_RelicSlot(select);
        }

        return pop;
    }

    /// <summary>
    /// Takes the latest upgrade request. Last throws when none was sent, so a test must have caused
    /// a commit before it calls this.
    /// </summary>
    private static string RelicLevelSent(MaterialRig rig) =>
        rig.Stage.H.Transport.Requests.Last(r => r.Path.EndsWith("BHRelic/RelicUpgrade", StringComparison.Ordinal)).Json;

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_active_relic_list_shows_each_active_relic_or_says_none_is(int level)
    {
        using var rig = Rig(level, gold: 0);
        var pop = Open(rig, select: null);
        // The screen keeps row objects that may be hidden, so only those visible together with
        // their parents count as listed.
        var rows = pop.infoSlots.Where(r => r.SceneObject.ActiveInHierarchy).ToList();
        Assert.Equal(level == 0, pop.lb_info_none!.SceneObject.ActiveInHierarchy);
        if (level == 0)
        {
            Assert.Empty(rows);
            Assert.Equal(UIText.Get("TXT_RELIC_NONE_ACTIVE"), pop.lb_info_none.Text);
        }
        else
        {
            Assert.Equal($"{GX.gd.GetRelicDataName(Gold, level)}, Lv.{level}", Assert.Single(rows).lb_name!.Text);
        }
    }

    [Fact]
    public void Two_raises_lower_the_top_bar_and_closing_the_panel_commits_the_level_reached()
    {
        using var rig = Rig(level: 3, gold: 20_000);
        var info = Open(rig).cPopRelicInfo!;
        // The next level costs 1000 times its number: from level 3 the fourth costs 4000 and the
        // fifth 5000. The top bar therefore goes from 20,000 to 16,000 and then to 11,000.
        Assert.Equal("4000", info.lb_cost!.Text);

        info.OnClick_Buy();
        Assert.Equal((4, "5000", "16,000"), (rig.pd.GetRelicLevelCheckClient(Gold), info.lb_cost.Text, rig.Stage.Lobby.txt_gold!.Text));
        info.OnClick_Buy();
        Assert.Equal((5, "11,000"), (rig.pd.GetRelicLevelCheckClient(Gold), rig.Stage.Lobby.txt_gold!.Text));
        // Both raises are still local here; the peer has heard of neither.
        Assert.Equal(0, rig.Stage.SentCount("BHRelic/RelicUpgrade"));

        info.OnClick_Close();
        rig.Stage.Settle();
        rig.Stage.RunFor(0.2);

        // The request carries the level reached, 5, and not the number of raises.
        Assert.Contains("\"relic_level\":5", RelicLevelSent(rig), StringComparison.Ordinal);
        Assert.Equal(5, rig.ServerHero.Profile.Relics[Gold]);
        // The server charges both levels itself, 4000 + 5000, and lands on the balance the client
        // had already shown.
        Assert.Equal(11_000, rig.ServerHero.Gold);
        Assert.Equal((5, 5), (rig.pd.GetRelicLevel(Gold), rig.pd.GetRelicLevelCheckClient(Gold)));
        Assert.Equal("11,000", rig.Stage.Lobby.txt_gold!.Text);
    }

    [Fact]
    public void The_second_raise_is_refused_when_the_pending_and_the_next_are_not_both_held()
    {
        // The two raises need 4000 + 5000 = 9000, one more than is held. The first passes alone;
        // the second is refused because the pending 4000 is counted along with its own 5000,
        // although 8,999 would cover that price by itself.
        using var rig = Rig(level: 3, gold: 8_999);
        var info = Open(rig).cPopRelicInfo!;

        info.OnClick_Buy();
        info.OnClick_Buy();

        Assert.Equal(4, rig.pd.GetRelicLevelCheckClient(Gold));
        Assert.Equal(UIText.Get("TXT_LACK_MONEY"), rig.Stage.Shown);
    }

    [Fact]
    public void Opening_a_relic_and_closing_the_screen_sends_nothing()
    {
        using var rig = Rig(level: 3, gold: 20_000);
        var pop = Open(rig);

        // No level was raised, so neither closing the panel nor closing the screen has anything to
        // commit.
        pop.cPopRelicInfo!.OnClick_Close();
        pop.OnClickClose();
        rig.Stage.RunFor(1.0);

        Assert.Equal(0, rig.Stage.SentCount("BHRelic/RelicUpgrade"));
    }

    [Fact]
    public void Selecting_another_relic_commits_first_and_shows_it_after_the_reply()
    {
        using var rig = Rig(level: 3, gold: 20_000);
        var pop = Open(rig);
        pop.cPopRelicInfo!.OnClick_Buy();

        pop.OnClick_RelicSlot("RL_001");
        // Until the reply arrives the panel still shows the old relic and only remembers the one
        // tapped. Settle lets the reply in, and the panel then moves on by itself.
        Assert.Equal("RL_001", pop.cPopRelicInfo.next_relic_id);
        Assert.Equal(Gold, pop.cPopRelicInfo.cRelicDB!.relic_id);
        rig.Stage.Settle();
        rig.Stage.RunFor(0.2);

        Assert.Equal("RL_001", pop.cPopRelicInfo.cRelicDB!.relic_id);
        Assert.Equal(4, rig.ServerHero.Profile.Relics[Gold]);
    }

    [Fact]
    public void A_failed_commit_frees_the_panel_and_shows_the_server_levels_and_balances()
    {
        using var rig = Rig(level: 3, gold: 20_000);
        var info = Open(rig).cPopRelicInfo!;
        info.OnClick_Buy(); // shown 4, the top bar at 16,000
        // Empties only the server's side, so the client believes it can pay and the commit is
        // refused by the peer.
        rig.ServerHero.AddGoods("gold", -20_000); // the server's balance is gone meanwhile

        // The return value tells that a commit was really sent, which happens here because a raise
        // is pending.
        Assert.True(info.IsSendServerRelicUpgrade());
        rig.Stage.Settle();
        rig.Stage.RunFor(0.2);

        Assert.False(info.isServerConnecting);
        // The raise is undone: the level returns from 4 to 3, the price to that of the fourth
        // level, and the top bar gets the pending 4000 back.
        Assert.Equal(3, info.relic_optionApplyLevel);
        Assert.Equal("4000", info.lb_cost!.Text);
        Assert.Equal("20,000", rig.Stage.Lobby.txt_gold!.Text);
        Assert.Equal(3, rig.ServerHero.Profile.Relics[Gold]);
    }

    [Fact]
    public void Raises_to_the_maximum_leave_no_button_and_name_the_maximum()
    {
        // Level 9 is one below the relic's maximum, and its last level costs 10,000, which the
        // gold covers.
        using var rig = Rig(level: 9, gold: 20_000);
        var pop = Open(rig);

        pop.cPopRelicInfo!.OnClick_Buy();

        Assert.False(pop.cPopRelicInfo.obj_btn_buy!.ActiveSelf);
        Assert.Equal(UIText.Get("TXT_MAX_RELIC"), pop.cPopRelicInfo.lb_next!.Text);
        Assert.False(pop.IsEnoughUpgradeCost(Gold));
    }

    [Fact]
    public void Activation_is_sent_at_once_for_the_price_and_the_relic_joins_the_active_list()
    {
        // The first level costs 1000, so 5,000 gold becomes 4,000. The panel is never closed in
        // this test, so the request comes from the button itself.
        using var rig = Rig(level: 0, gold: 5_000);
        var pop = Open(rig);
        Assert.Equal(UIText.Get("TXT_ACTIVE"), pop.cPopRelicInfo!.lb_buy!.Text);

        pop.cPopRelicInfo.OnClick_Buy();
        rig.Stage.Settle();
        rig.Stage.RunFor(0.2);

        Assert.Equal(1, rig.ServerHero.Profile.Relics[Gold]);
        Assert.Equal(4_000, rig.ServerHero.Gold);
        Assert.True(rig.pd.IsActiveRelic(Gold));
        // The active flag is checked first, because a hidden row does not count as listed.
        Assert.Contains(pop.infoSlots, s => s.SceneObject.ActiveSelf && s.cRelicDB?.relic_id == Gold);
        Assert.Equal(UIText.Get("TXT_LEVEL_UP_SUCCESS"), rig.Stage.Shown);
    }

    /// <summary>
    /// A level costs 100 times its number: A's pending level 4 makes 400 and B's next level 3 makes
    /// 300, so 700 gold is just enough. When B is priced in oracle its own 300 suffices, although
    /// A's raise is still pending.
    /// </summary>
    [Theory]
    [InlineData("gold", 699, false)] // A's pending 400 gold and B's next 300
    [InlineData("gold", 700, true)]
    [InlineData("oracle", 300, true)] // priced apart: A's gold does not count
    public void Another_relic_is_affordable_only_with_the_pending_raises_of_its_goods(string bType, long held, bool enough)
    {
        using var rig = Rig(level: 0, gold: 0);
        var gd = rig.Stage.gd;
        var a = new RelicDB { relic_id = "RA", relic_type = "upgrade", max_level = 10, active_cost_type = "gold", active_cost = 100, enable_flag = true };
        var b = new RelicDB { relic_id = "RB", relic_type = "upgrade", max_level = 10, active_cost_type = bType, active_cost = 100, enable_flag = true };
        gd.dicRelicDB = new OrderedDictionary<string, RelicDB>(gd.dicRelicDB) { ["RA"] = a, ["RB"] = b };
        var pd = rig.pd;
        // Removes the account's other relics so that only A can have a pending raise.
        pd.dicRelicData.Clear();
        pd.dicRelicData["RA"] = new RelicData { relic_id = "RA", relic_level = 3, client_relic_level = 4, is_active = true }; // pending 400
        // NoClientRelicLevel marks B as having no pending raise, so its next level is counted from
        // the stored level 2.
        pd.dicRelicData["RB"] = new RelicData { relic_id = "RB", relic_level = 2, client_relic_level = PersistData.NoClientRelicLevel, is_active = true };
        pd.gold = bType == "gold" ? held : 0;
        pd.oracle = bType == "oracle" ? (int)held : 0;

        // This overload takes the tables and the account as arguments, so the rule is checked
        // without opening the screen.
        Assert.Equal(enough, PopRelic.IsEnoughUpgradeCost("RB", gd, pd));
    }

    [Fact]
    public void A_tab_of_twenty_five_relics_shows_twenty_cells()
    {
        using var rig = Rig(level: 0, gold: 0);
        var gd = rig.Stage.gd;
        var rows = new OrderedDictionary<string, RelicDB>(gd.dicRelicDB);
        for (int i = 0; i < 25; i++)
        {
            rows["RX_" + i] = new RelicDB { relic_id = "RX_" + i, relic_type = "upgrade", max_level = 5, icon_id = "icon_rl_001", data_name = "#relic_name_001", active_cost_type = "gold", active_cost = 1, enable_flag = true };
        }

        // Replaces the table before the screen opens, because the tab's list is built from it.
        gd.dicRelicDB = rows;
        var pop = Open(rig, select: null);

        Assert.Equal(PopRelic.MAX_SLOT_COUNT, pop.slots.Count);
        Assert.All(pop.slots, s => Assert.NotNull(s.relic_id));
        // The list keeps all 27 relics, the 25 added and the two of the sample, while only the
        // cells stop at twenty.
        Assert.Equal(27, pop.list_upgradeRelic.Count);
    }
}
