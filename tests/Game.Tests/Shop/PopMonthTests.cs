/*
 * Runs the monthly popup as a player would, with a headless client signed in to an in-process
 * server. Gold and Open prepare a case, Row finds a product's slot, and Settle waits for requests
 * and animations before anything is asserted. State lives on two sides, the server's accounts and
 * the client's GX.pd, so a test that changes one by hand has to decide whether the other must
 * agree. Server state is read and written under its Gate lock.
 */
using Engine.Hosting;
using Game.Account;
using Game.Data;
using Game.Lobby;
using Game.Shop.Month;
using Game.Shop;
using Game.Startup;
using Game.UI;
using LocalServer.Hosting;

namespace Game.Tests.Shop;

/// <summary>The monthly products popup over a signed-in lobby on an in-process local server: its rows, the purchase, the daily claim and the lobby's red dot.</summary>
public sealed class PopMonthTests : IDisposable
{
    private const string Login = "month-guest";
    private readonly InProcessServer _peer = InProcessServer.Open();
    private readonly HeadlessHost _host = new();
    private readonly MainScene _lobby;
    /// <summary>
    /// The server's clock reads this field, so assigning it moves the server to another day.
    /// </summary>
    private DateTimeOffset _now = DateTimeOffset.UtcNow;

    public PopMonthTests()
    {
        lock (_peer.State.Gate)
        {
            // The lambda captures the field and not its present value, which is what lets a later
            // assignment take effect. It is set before sign-in so that the whole session runs on
            // this clock.
            _peer.State.Now = () => _now;
        }

        // The step budget is divided by 60 to get the limit RunUntil takes, so 300 steps become 5.
        InProcessLobby.Reach(_host.World, null, _peer, l => _host.RunUntil(l.Until, l.Steps / 60.0), Login);
        _lobby = _host.World.Scenes.FindObjectOfType<MainScene>()!;
    }

    public void Dispose()
    {
        // The client goes down before the server it talks to.
        _host.Dispose();
        _peer.Dispose();
    }

    private PopMonth Month => (PopMonth)_lobby.pop!.cPopMonth!;

    /// <summary>
    /// A slot is found by position: the children of contents stand in the order of
    /// newShopMonthIDList. An id missing from that list gives index -1 and no row.
    /// </summary>
    private MonthSlot Row(string id) => Month.contents!.GetChild(Array.IndexOf(GX.pd.newShopMonthIDList, id)).SceneObject.GetComponent<MonthSlot>()!;

    /// <summary>
    /// Waits until no request is in flight and the popup animation lock is released, and fails the
    /// test if that takes longer than 10.
    /// </summary>
    private void Settle() => Assert.True(_host.RunUntil(() => !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, 10), "the request did not settle");

    private PopMonth Open()
    {
        _lobby.UIBtn_Interface!.OnClickMonth();
        Assert.True(_host.RunUntil(() => Month.SceneObject.ActiveSelf, 10), "the monthly popup did not open");
        Settle();
        return Month;
    }

    /// <summary>
    /// Sets the gold on both sides. Single() relies on the server holding just this one account.
    /// </summary>
    private void Gold(long amount)
    {
        lock (_peer.State.Gate)
        {
            var c = _peer.State.Accounts.All.Single();
            _peer.State.Accounts.UpdateProgress(c, h => h.Gold = amount);
        }

        // The client gets the same amount by hand, so that what it thinks it can pay matches what
        // the server will accept.
        GX.pd.gold = amount;
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3000, true)]
    public void A_product_the_list_lacks_offers_its_purchase_with_a_dot_only_when_it_can_be_paid(long gold, bool dot)
    {
        Gold(gold);
        var pop = Open();

        var jewel = Row(PersistData.MonthJewel);
        Assert.Equal(0, GX.pd.dicMonth[PersistData.MonthJewel].nRemainDays);
        Assert.True(jewel.IsButtonShown);
        Assert.Equal(UIText.Get("TXT_BUY"), jewel.lb_button!.Text);
        Assert.True(jewel.obj_lock!.ActiveSelf);
        Assert.Equal(dot, jewel.noti!.ActiveSelf);
        Assert.Equal(dot, pop.IsNotiOn_Main());
        Assert.Equal(string.Empty, jewel.lb_expire_date!.Text); // not owned: no end to show
        Assert.Equal(UIText.Get("#ui_month_012"), jewel.lb_remainDay!.Text); // nor days to count
    }

    [Fact]
    public void The_jewel_month_bought_with_goods_is_claimed_once_a_server_day()
    {
        Gold(3000);
        Open();
        var jewel = Row(PersistData.MonthJewel);
        // On a pass not owned this click opens the purchase confirmation; on an owned one, further
        // down, the same click claims the day.
        jewel.OnClickGet();
        var confirm = _lobby.pop!.cPopNewShopBuyItem!;
        Assert.True(confirm.IsOpen);
        confirm.OnClick_Buy();
        Settle();
        // Settle covers the request and the animation lock, so the arrival of the days is awaited
        // separately. The pass lasts 2592000 seconds, which is 30 days, and shows as 31.
        Assert.True(_host.RunUntil(() => GX.pd.dicMonth[PersistData.MonthJewel].nRemainDays > 0, 5), "the pass did not start");

        // Owned and not claimed: the claim button, its dot, and the lobby's dot.
        Assert.Equal((2592000 / 86400) + 1, GX.pd.dicMonth[PersistData.MonthJewel].nRemainDays); // the day under way counts
        Assert.Equal(UIText.Get("#ui_month_013"), jewel.lb_button!.Text);
        Assert.True(jewel.IsButtonShown);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get("#ui_month_011"), MgrTime.Instance.GetDateTimeFromSeconds(GX.pd.dicMonth[PersistData.MonthJewel].expire_data)), jewel.lb_expire_date!.Text);
        Assert.True(jewel.noti!.ActiveSelf);
        Assert.True(_lobby.IsNotiOn(Game.UI.NoticeDot.Month));

        // Counted after the purchase and before the claim, so the difference checked below comes
        // from the claim alone.
        long rubies;
        lock (_peer.State.Gate)
        {
            rubies = _peer.State.Accounts.All.Single().Hero.GoodsOf("JW_ruby_1"); // a new hero holds a few already
        }

        jewel.OnClickGet();
        Settle();
        Assert.True(GX.pd.dicMonth[PersistData.MonthJewel].bReceivedToday);
        lock (_peer.State.Gate)
        {
            Assert.Equal(rubies + 1, _peer.State.Accounts.All.Single().Hero.GoodsOf("JW_ruby_1")); // the level of the row, one jewel at VIP rank 0
        }
        Assert.True(jewel.obj_todayCompleted!.ActiveSelf);
        Assert.False(jewel.IsButtonShown);
        Assert.False(jewel.noti.ActiveSelf);
        Assert.Equal(UIText.Get("TXT_RECEIVED_MONTH"), _lobby.cLineMsg!.txt_msg!.Text);

        // The next server day pays again.
        _now = _now.AddDays(1);
        // The popup is already active, so Open's wait for it would prove nothing. Clicking the
        // lobby button again refreshes the list, and the taken flag falls back to false.
        _lobby.UIBtn_Interface!.OnClickMonth();
        Settle();
        Assert.False(GX.pd.dicMonth[PersistData.MonthJewel].bReceivedToday);
        Assert.True(jewel.IsButtonShown);
    }

    /// <summary>The jewel a day's claim pays is in the jewel tab's grid and merge panel at once, as the server holds it.</summary>
    [Fact]
    public void A_claimed_jewel_of_the_month_is_counted_by_the_jewel_tab_as_the_server_counts_it()
    {
        Gold(3000);
        Open();
        var jewel = Row(PersistData.MonthJewel);
        jewel.OnClickGet();
        _lobby.pop!.cPopNewShopBuyItem!.OnClick_Buy();
        Settle();
        // The button goes away with the purchase and its return marks the pass as started;
        // claiming earlier would act on a row not yet owned.
        Assert.True(_host.RunUntil(() => jewel.IsButtonShown, 5), "the pass did not start");
        jewel.OnClickGet();
        Settle();
        // The monthly popup is closed and settled first, so its animation lock is gone before the
        // equipment popup opens.
        Month.OnClickClose();
        Settle();

        _lobby.OpenPopup(E_PopupState.POP_EQUIP);
        var equip = (Game.Equipment.PopEquip)_lobby.pop!.cPopEquip!;
        Assert.True(_host.RunUntil(() => equip.SceneObject.ActiveSelf, 5));
        equip.OnClick_PopStatTab(Game.Equipment.PopEquip.E_UI_PopEquip_Stat_Tab.JEWEL);
        var merge = (Game.Equipment.PopOdinJewel)equip.cPopOdinJewel!;
        string held;
        lock (_peer.State.Gate)
        {
            held = _peer.State.Accounts.All.Single().Hero.GoodsOf("JW_ruby_1").ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        // Comparing a pair checks the first grid cell and the merge panel in one assertion, both
        // against the server's count.
        Assert.Equal((held, held), (equip.jewelContents[0]!.lb_count!.Text, merge.lb_selectedCount!.Text));
    }

    [Fact]
    public void A_held_speed_pass_shows_it_is_active_without_a_claim_the_server_would_refuse()
    {
        lock (_peer.State.Gate)
        {
            // The pass is written on the server before the popup opens, with its end 5 * 86400 =
            // 432000 seconds ahead, and the client learns of it from there.
            _peer.State.Accounts.All.Single().Offer.Passes[PersistData.MonthGameSpeed] = (_now.ToUnixTimeSeconds() + (5 * 86400), -1);
        }

        Open();
        var speed = Row(PersistData.MonthGameSpeed);

        Assert.True(GX.pd.dicMonth[PersistData.MonthGameSpeed].nRemainDays > 0);
        Assert.False(speed.IsButtonShown);
        Assert.True(speed.obj_todayCompleted!.ActiveSelf);
        Assert.False(speed.noti!.ActiveSelf);
    }

    [Fact]
    public void A_taken_day_says_so_and_sends_nothing()
    {
        Open();
        // Marks the day as taken on the client alone. The server knows nothing of it, so the
        // refusal below has to come from the client's own flag.
        GX.pd.SetDicMonth(PersistData.MonthOracle, 3, true, MgrTime.Instance.GetCurrentTime() + 3 * 86400);
        var oracle = Row(PersistData.MonthOracle);
        oracle.cParent = Month;
        oracle.SetData(PersistData.MonthOracle);
        // Taken after Open has settled, so the popup's own requests are not mistaken for a claim.
        int sent = _peer.Received().Count;
        oracle.OnClickGet();
        Assert.Equal(UIText.Get("TXT_CANT_RECEIVE_TODAY"), _lobby.cLineMsg!.txt_msg!.Text);
        Assert.False(GX.gd.IsConnecting());
        Assert.Equal(sent, _peer.Received().Count);
    }

    [Theory]
    [InlineData(PersistData.MonthFreeTicket, "#ui_month_006", "3", "{text}")]
    [InlineData(PersistData.MonthOracle, "#convert_name_31", "", "{text}\n[00ff00]x100[-]")]
    [InlineData(PersistData.MonthGameSpeed, "#ui_month_009", "2.8", "{text}")] // the battle speed the pass gives, not an oracle count of nothing
    public void Each_row_says_what_it_gives(string id, string key, string amount, string shape)
    {
        Open();
        string text = string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get(key), amount);
        Assert.Equal(shape.Replace("{text}", text, StringComparison.Ordinal), Row(id).lb_count!.Text);
    }

    [Fact]
    public void The_goblin_pass_not_held_shows_its_name_and_a_buy_button_that_asks_to_buy_it()
    {
        Open();
        var row = Row(PersistData.MonthGoblinHunter);
        Assert.Equal(UIText.Get(row.nSDB!.data_name), row.lb_count!.Text);
        Assert.True(row.IsButtonShown);
        Assert.Equal(UIText.Get("TXT_BUY"), row.lb_button!.Text);
        row.OnClickGet();
        Assert.True(Month.Confirmation!.IsOpen);
        // The confirmation must hold the very row object of the slot, not merely an equal one.
        Assert.Same(row.nSDB, Month.Confirmation.cNewShopDB);
    }

    [Theory]
    [InlineData(PersistData.MonthFreeTicket)]
    [InlineData(PersistData.MonthGoblinHunter)]
    public void The_free_ticket_and_goblin_rows_never_show_a_claim_or_a_dot(string id)
    {
        // Plenty of gold, so a missing dot cannot be put down to the price.
        Gold(100_000);
        Open();
        var row = Row(id);
        Assert.True(row.lb_count!.Transform.Parent!.SceneObject.ActiveSelf); // a goblin pass not held names itself: no empty plate
        Assert.NotEmpty(row.lb_count.Text);
        // Three states: held and not taken, held and taken, and not held. The last has an expiry
        // of 0.
        foreach (var (days, taken) in new[] { (5, false), (5, true), (0, false) })
        {
            GX.pd.SetDicMonth(id, days, taken, days > 0 ? MgrTime.Instance.GetCurrentTime() + days * 86400 : 0);
            row.SetData(id);
            Assert.False(row.noti!.ActiveSelf);
            // The button is ruled out only while days remain; with 0 days it may show, as the
            // offer to buy.
            Assert.False(days > 0 && row.IsButtonShown);
        }
    }
}
