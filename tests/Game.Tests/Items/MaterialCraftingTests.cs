/*
 * Follows material crafting from the plus and minus buttons to the peer's books. The tests of the
 * popup put their own row into the table or use a sample one, open the popup through
 * MaterialRig.Craft and then press its buttons. The tests of a confirmed crafting run the request
 * through the local peer and compare three places: the server's hero, the account copy and the
 * flown icons. The refusal tests skip the popup and call the network method directly, so that the
 * peer's own checks are what stops them.
 */
using Game.Net;
using Game.Items;

namespace Game.Tests.Items;

/// <summary>Material crafting: the steps and their limits, yes through the local peer, and the icons that fly.</summary>
public sealed class MaterialCraftingTests
{
    /// <summary>
    /// From 1 to 2 crafts gives 90 + 2 x 5 = 100, just at the cap. A third would give 90 + 3 x 5 =
    /// 105, so the count stays at 2 and the ticker says why. With a cap of 0 the step from 7 to 8
    /// passes.
    /// </summary>
    [Theory]
    [InlineData(90, 100, 5, 1, 2, null)] // exactly 100 is allowed
    [InlineData(90, 100, 5, 2, 2, "TXT_MAX_MAKE")]
    [InlineData(90, 0, 5, 7, 8, null)] // a cap of 0 is none
    public void Plus_stops_at_the_holding_limit(long held, long max, int reward, int from, int to, string? ticker)
    {
        using var rig = new MaterialRig();
        rig.Material("rune_yellow", max, reward, "gold", 1);
        rig.pd.rune_yellow = (int)held;
        // At one gold a craft this is far more than any row needs, so the cost limit cannot stop
        // the count before the holding limit does.
        rig.pd.gold = 1000;
        var pop = rig.Craft("rune_yellow");
        // Sets the count directly, past the buttons and their checks.
        pop.craftingCount = from;

        pop.OnClick_Plus();

        Assert.Equal(to, pop.craftingCount);
        Assert.Equal(ticker is null ? null : Game.UI.UIText.Get(ticker), rig.Stage.Shown);
    }

    [Fact]
    public void Plus_stops_at_the_cost_held_and_the_cost_shows_what_the_count_takes()
    {
        using var rig = new MaterialRig();
        rig.Material("rune_yellow", 100, 1, "gold", 1000);
        rig.pd.gold = 3500;
        var pop = rig.Craft("rune_yellow");
        pop.craftingCount = 3;

        // Three crafts cost 3000 of the 3500 held and a fourth would need 4000. The cap of 100 is
        // far away, so the refusal comes from the gold alone.
        pop.OnClick_Plus();

        Assert.Equal(3, pop.craftingCount);
        Assert.Equal(Game.UI.UIText.Get("TXT_LACK_MONEY"), rig.Stage.Shown);
        Assert.Equal("3000 / 3500", pop.lb_cost[0].Text);
        Assert.False(pop.obj_cost[1].ActiveSelf); // "~"
    }

    [Fact]
    public void Holding_plus_repeats_every_tenth_of_a_second_and_the_extra_comes_at_the_twentieth_repeat()
    {
        using var rig = new MaterialRig();
        // No cap and plenty of gold, so neither limit can end the repeats early.
        rig.Material("rune_yellow", 0, 1, "gold", 1);
        rig.pd.gold = 1_000_000;
        var pop = rig.Craft("rune_yellow");

        pop.OnPressPlus(true);
        // Runs one interval at a time so that the count can be read between the 19th and the 20th
        // repeat. The expected 20 also shows that the press itself adds nothing before the first
        // tenth of a second.
        for (int i = 1; i <= 19; i++)
        {
            rig.Stage.H.RunFor(0.1);
        }

        int before = pop.craftingCount;
        rig.Stage.H.RunFor(0.1);
        int at20 = pop.craftingCount;
        pop.OnPressPlus(false);

        Assert.Equal(20, before); // 1 and 19 plain steps
        Assert.Equal(before + 1 + 1, at20); // the 20th: 1 and int(1.0 x 1.0)
        // Releasing the button clears the time pressed, so the next hold begins again with plain
        // steps.
        Assert.Equal(0f, pop.fPressTime);
    }

    [Fact]
    public void Holding_minus_from_three_stops_at_one()
    {
        using var rig = new MaterialRig();
        rig.Material("rune_yellow", 100, 1, "gold", 1);
        var pop = rig.Craft("rune_yellow");
        pop.craftingCount = 3;

        pop.OnPressMinus(true);
        rig.Stage.H.RunFor(1.0);

        // Two steps reach 1 well within the second. The button is never released here, so the
        // repeat must have ended by itself at the lowest count.
        Assert.Equal(1, pop.craftingCount);
        Assert.False(pop.IsInvoking());
    }

    [Fact]
    public void A_material_without_costs_has_no_crafting_button_and_no_dot()
    {
        using var rig = new MaterialRig();
        rig.Material("rune_green", 100, 1, "~", 0);
        var pop = rig.Open();
        // Material puts its row on the third tab unless told otherwise, so that tab is opened
        // before the row is selected and looked up among the items.
        pop.OnClickTab_3();
        pop.Select("rune_green");

        Assert.False(pop.obj_btn_crafting!.ActiveSelf);
        Assert.False(pop.obj_Create_Noti!.ActiveSelf);
        Assert.False(pop.items.Single(i => i.matInfoDB?.item_id == "rune_green").obj_noti!.ActiveSelf);
    }

    [Fact]
    public void Yes_crafts_on_the_peer_which_takes_both_costs_and_at_most_twenty_icons_fly()
    {
        using var rig = new MaterialRig(h =>
        {
            // AddGoods adds to what is there, so the difference brings the gold to exactly 30,000
            // whatever the hero started with.
            h.AddGoods("gold", 30_000 - h.Gold);
            h.AddGoods("soul_stone", 30);
        });
        var pop = rig.Craft("rune_red"); // 1000 gold and one soul stone a craft
        // Thirty crafts take 30 x 1000 gold and 30 soul stones, which is all the hero holds, so
        // both balances must end at exactly 0.
        pop.craftingCount = 30;

        pop.OnClick_Yes();
        rig.Stage.Settle();
        rig.Stage.RunFor(1.0);

        // A refusal by the peer would be recorded here, as the refusal tests below rely on.
        Assert.Empty(rig.Stage.H.Failures);
        Assert.Equal(1, rig.Stage.SentCount("BHAccount/MakeGoods"));
        Assert.Equal(0, rig.ServerHero.Gold);
        Assert.Equal(0, rig.ServerHero.GoodsOf("soul_stone"));
        Assert.Equal(30, rig.ServerHero.GoodsOf("rune_red"));
        Assert.Equal(30, rig.pd.GetOwnMoney("rune_red"));
        Assert.Equal(20, rig.Pop.flownIcons);
        Assert.False(pop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Thirty_crafts_of_two_each_fly_twenty_icons_for_sixty_gained()
    {
        using var rig = new MaterialRig(h => h.AddGoods("piece_equip", 300));
        var pop = rig.Craft("rune_blue"); // ten pieces a craft, two runes each, no cap
        // Thirty crafts take all 300 pieces and give 30 x 2 = 60 runes. The icons follow neither
        // the 30 nor the 60 but stop at twenty.
        pop.craftingCount = 30;

        pop.OnClick_Yes();
        rig.Stage.Settle();
        rig.Stage.RunFor(1.0);

        Assert.Equal(60, rig.ServerHero.GoodsOf("rune_blue"));
        Assert.Equal(20, rig.Pop.flownIcons);
    }

    /// <summary>
    /// Each row breaks one condition only. Two crafts of rune_red need 2000 gold against 1999 held,
    /// with stones to spare; the last row could pay for several but asks for none.
    /// </summary>
    [Theory]
    [InlineData("rune_red", 2, 1999, 10)] // short of gold
    [InlineData("namechange", 1, 0, 0)] // nothing to craft it from
    [InlineData("rune_red", 0, 5000, 10)] // no count
    public void The_peer_refuses_a_crafting_it_cannot_pay_or_make(string id, int count, long gold, long stones)
    {
        using var rig = new MaterialRig(h =>
        {
            h.AddGoods("gold", gold - h.Gold);
            h.AddGoods("soul_stone", stones);
        });

        // Read before the call, because the hero may already hold some of the goods; the refusal
        // must leave that number as it was.
        long before = rig.ServerHero.GoodsOf(id);

        ZIRizoVozoror.Instance.BHAccountMakeGoods(id, count);
        rig.Stage.Settle();

        Assert.Single(rig.Stage.H.Failures);
        Assert.Equal(gold, rig.ServerHero.Gold);
        Assert.Equal(before, rig.ServerHero.GoodsOf(id));
    }

    [Fact]
    public void The_peer_refuses_a_crafting_past_the_holding_limit()
    {
        using var rig = new MaterialRig(h => h.AddGoods("oracle", 1000));

        // 2000 x 5 = 10,000 passes the cap of 9999 even from an empty holding. The untouched
        // oracle shows that a refused crafting takes no payment.
        ZIRizoVozoror.Instance.BHAccountMakeGoods("reforge_ticket", 2000); // 5 each, cap 9999
        rig.Stage.Settle();

        Assert.Single(rig.Stage.H.Failures);
        Assert.Equal(1000, rig.ServerHero.GoodsOf("oracle"));
    }

    [Theory]
    [InlineData(PopMaterial.E_TabType.TAB_1, "piece_equip")]
    [InlineData(PopMaterial.E_TabType.TAB_3, "rune_red")]
    public void A_tab_selects_its_first_material_and_the_amount_shows_the_cap(PopMaterial.E_TabType tab, string first)
    {
        using var rig = new MaterialRig();
        var pop = rig.Open();

        (tab == PopMaterial.E_TabType.TAB_1 ? (Action)pop.OnClickTab_1 : pop.OnClickTab_3)();

        Assert.Equal(first, pop.mat_info_key);
        Assert.Equal(tab, pop.eTabType);
        // The tab enum counts from 0 and the table's tab_type from 1, hence the added one. Only
        // active items count, since the popup may keep hidden ones.
        Assert.Equal(rig.Stage.gd.dicMatInfoDB.Values.Count(r => r.tab_type == (int)tab + 1), pop.items.Count(i => i.SceneObject.ActiveSelf));
        Assert.Equal(PopMaterial.AmountText(rig.pd.GetOwnMoney(first), rig.Stage.gd.dicMatInfoDB[first].max_count), pop.lb_count!.Text);
    }

    /// <summary>
    /// A limit of 0 means none, so the amount then stands alone, without the slash and the color
    /// markup.
    /// </summary>
    [Theory]
    [InlineData(1234, 5000, "1,234 / [cecece]5,000[-]")]
    [InlineData(1234, 0, "1,234")]
    public void The_amount_shows_the_limit_only_when_there_is_one(long held, long max, string text) =>
        Assert.Equal(text, PopMaterial.AmountText(held, max));
}
