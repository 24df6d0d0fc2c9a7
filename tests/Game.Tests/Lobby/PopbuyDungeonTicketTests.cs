/*
 * Opens the ticket purchase popup from the dungeon view and checks its texts, its refusals and the
 * effect of a purchase. Hero sets the server's account before the StageRig signs in, and the
 * client's copy is then read through rig.H.World.pd. Refusals are told apart by the ticker text
 * and by the number of purchase requests sent, which must not grow when the client can decide
 * alone. The popup also has to keep PopStack in step with whether it is open.
 */
using Game.Lobby.Stages;
using Game.Lobby;
using Game.Net.Records;
using Game.UI;
using LocalServer.Account;
using LocalServer.Zones;

namespace Game.Tests.Lobby;

public sealed class PopbuyDungeonTicketTests
{
    /// <summary>
    /// Returns a setup action that captures both amounts, so each test can choose its own balance.
    /// The cleared zone is added in every case to make the dungeon reachable.
    /// </summary>
    private static Action<ServerHero> Hero(long oracle, long tickets) => h =>
    {
        h.Zones.Add(new ServerZone("ZN_003", TotalClearCount: 1));
        h.AddGoods("oracle", oracle);
        h.Goods["dungeon_freeticket"] = tickets;
    };

    /// <summary>
    /// The purchases left are the limit less those made: a weekly limit of 3 with 1 bought reads 2
    /// / 3. The season case has no period key and expects the count without a period name.
    /// </summary>
    [Theory]
    [InlineData("weekly", 3, 1, "#ui_shop_014", "2 / 3")]
    [InlineData("daily", 5, 5, "#ui_shop_013", "0 / 5")]
    [InlineData("monthly", 1, 0, "#ui_shop_015", "1 / 1")]
    [InlineData("season", 2, 1, null, "1 / 2")]
    public void The_limit_line_shows_the_period_and_the_purchases_left(string flag, int limit, int bought, string? periodKey, string left)
    {
        using var rig = new StageRig(Hero(0, 0));
        var view = rig.OpenDungeon();
        // Overwrites the client's limit row before the popup opens, because the line is filled in
        // at opening.
        rig.H.World.pd.dicShopLimit[1102] = new T_WEB_SERVER_SHOP_LIMIT { newshop_index = 1102, period_flag = flag, period_limit = limit, user_buy_count = bought };
        view.OpenPopBuyTicket();
        var pop = view.cPopBuyDungeonTicket!;
        string period = periodKey is null ? string.Empty : UIText.Get(periodKey);
        Assert.Equal(period + " [65B9FF]" + left + "[-]", pop.lb_limit!.Text);
        Assert.Equal("x1", pop.lb_ticket_count!.Text);
        Assert.Equal("50", pop.lb_cost_value!.Text);
        Assert.Same(pop, PopStack.Peek());
    }

    [Fact]
    public void A_purchase_raises_the_views_ticket_count_and_closes_the_popup()
    {
        using var rig = new StageRig(Hero(200, 2));
        var view = rig.OpenDungeon();
        Assert.Equal("2 / 5", view.lb_cost!.Text);
        view.OpenPopBuyTicket();
        var pop = view.cPopBuyDungeonTicket!;
        // Puts the period's name in front of the count, giving the same form as in the limit test;
        // with nothing bought yet, 3 of 3 remain.
        Assert.Equal(" [65B9FF]3 / 3[-]".Insert(0, UIText.Get("#ui_shop_014")), pop.lb_limit!.Text);
        rig.Click(pop, "Frame/Ok");
        rig.Settle();
        Assert.Equal("3 / 5", view.lb_cost!.Text);
        Assert.False(pop.SceneObject.ActiveSelf);
        Assert.True(PopStack.IsEmpty());
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get("TXT_BOUGHT"), UIText.Get("#shop_name_1102")), rig.Shown);
        // One ticket costs 50 oracle, so 200 becomes 150, and the purchases left fall from 3 to 2.
        Assert.Equal(150, rig.H.World.pd.oracle);
        Assert.Equal(2, rig.H.World.pd.GetRemainCount_shop_product(1102));
    }

    [Fact]
    public void No_purchase_left_this_week_is_refused_before_sending()
    {
        using var rig = new StageRig(Hero(500, 0));
        var view = rig.OpenDungeon();
        // Three purchases use up the weekly limit and cost 150 of the 500 oracle. Enough is left
        // for a fourth, so its refusal can come from the limit alone.
        for (int i = 0; i < 3; i++)
        {
            view.OpenPopBuyTicket();
            view.cPopBuyDungeonTicket!.OnClickBuy();
            rig.Settle();
        }

        Assert.Equal(3, rig.H.World.pd.free_dungeon_count);
        view.OpenPopBuyTicket();
        view.cPopBuyDungeonTicket!.OnClickBuy();
        Assert.Equal(UIText.Get("TXT_CANT_BUY"), rig.Shown);
        // The count stays at the three accepted purchases, which shows that the fourth was stopped
        // before any request was made.
        Assert.Equal(3, rig.SentCount("BHShop/BuyShopItem"));
    }

    [Fact]
    public void Without_the_price_the_purchase_is_refused_before_sending()
    {
        // 49 is one short of the price of 50, the nearest amount that must be refused.
        using var rig = new StageRig(Hero(49, 0));
        var view = rig.OpenDungeon();
        view.OpenPopBuyTicket();
        view.cPopBuyDungeonTicket!.OnClickBuy();
        Assert.Equal(UIText.Get("TXT_LACK_MONEY"), rig.Shown);
        Assert.Equal(0, rig.SentCount("BHShop/BuyShopItem"));
        // A refusal for lack of money leaves the popup open.
        Assert.True(view.cPopBuyDungeonTicket.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_its_product_row_the_popup_closes_at_once_and_stays_off_the_stack()
    {
        using var rig = new StageRig(Hero(0, 0));
        var gd = rig.gd;
        gd.specGlobalData = new OrderedDictionary<int, Game.Data.Tables.SPEC_GLOBALDATA>(gd.specGlobalData); // a copy: the sample rows may be shared
        // The row has to be gone before the popup opens. It then closes itself without a message
        // and must not leave an entry on the stack, or the back key would act on a popup nobody
        // sees.
        gd.specGlobalData.Remove(PopbuyDungeonTicket.ProductRow);
        var view = rig.OpenDungeon();
        view.OpenPopBuyTicket();
        Assert.False(view.cPopBuyDungeonTicket!.SceneObject.ActiveSelf);
        Assert.True(PopStack.IsEmpty());
        Assert.Null(rig.Shown);
    }
}
