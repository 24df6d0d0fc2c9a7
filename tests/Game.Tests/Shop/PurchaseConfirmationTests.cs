/*
 * Clicks through the purchase confirmation in a signed-in lobby and checks what reaches the
 * server, what the ticker says and whether the popup stays open. Row makes a product, Open shows
 * it, OnClick_Buy answers yes, and Settle waits for the request. Most refusals leave the popup
 * open and send nothing, while a running pass or a resting ad closes it. Other tests open rows of
 * the game's own table to check layout and wording. Balances exist on the server and in GX.pd, and
 * a test that grants goods has to raise both.
 */
using Engine.Hosting;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Lobby;
using Game.Shop;
using Game.Startup;
using Game.UI;
using LocalServer.Hosting;

namespace Game.Tests.Shop;

/// <summary>The one purchase confirmation over a signed-in lobby on an in-process local server: each refusal, and the road each cost kind takes.</summary>
public sealed class PurchaseConfirmationTests : IDisposable
{
    private const string Login = "confirm-guest";
    private readonly InProcessServer _peer = InProcessServer.Open();
    private readonly HeadlessHost _host = new();
    private readonly MainScene _lobby;

    public PurchaseConfirmationTests()
    {
        InProcessLobby.Reach(_host.World, null, _peer, l => _host.RunUntil(l.Until, l.Steps / 60.0), Login);
        _lobby = _host.World.Scenes.FindObjectOfType<MainScene>()!;

        // Oracle to spend, on the server and in the account.
        lock (_peer.State.Gate)
        {
            var c = _peer.State.Accounts.Chosen(Login)!;
            _peer.State.Accounts.UpdateProgress(c, h => h.AddGoods("oracle", 1000), null);
        }

        // Matches the server's grant above; without it the client would judge prices by a smaller
        // balance than the server holds.
        GX.pd.oracle += 1000;
    }

    public void Dispose()
    {
        _host.Dispose();
        _peer.Dispose();
    }

    private PopNewShopBuyItem Pop => _lobby.pop!.cPopNewShopBuyItem!;

    private string Ticker => _lobby.cLineMsg!.txt_msg!.Text;

    /// <summary>
    /// The bodies of the purchase requests received so far. An empty list is the proof that a
    /// refusal happened on the client.
    /// </summary>
    private List<string> Purchases => _peer.Received().Where(r => r.Path == "BHShop/BuyShopItem").Select(r => r.Json).ToList();

    /// <summary>
    /// Waits for the request alone, and unlike an assertion it does not fail when the time runs
    /// out; the checks after it do the judging.
    /// </summary>
    private void Settle() => _host.RunUntil(() => !GX.gd.IsConnecting(), 5);

    /// <summary>
    /// Starts from a product that can be bought, 50000 gold for 100 oracle, and applies the change
    /// last, so a test names just the fields its case depends on.
    /// </summary>
    private static NewShopDB Row(Action<NewShopDB> change)
    {
        var row = new NewShopDB
        {
            newshop_index = 1101, data_name = "#shop_name_1101", tab_index = 2, ui_sub_popup_type = PopNewShopBuyItem.SingleLayout,
            cost_type = "oracle", cost_value = 100, google_sku = "~", apple_sku = "~", onestore_sku = "~", apple_sku_global = "~",
            item_id = "gold", item_count = 50000, data_ref = "~", data_text = ["#ui_shop_011", "~"], data_desc = "~",
        };
        change(row);
        return row;
    }

    private void Open(NewShopDB row, int remainDay = 0)
    {
        // Drops the actions of an earlier opening. Actions therefore have to be set after Open, or
        // they are lost here.
        Pop.ResetCallback();
        Pop.OpenUI(row, remainDay);
        _host.Step();
    }

    /// <summary>
    /// The first value names a situation that the switch in the test turns into a row; a name
    /// without an arm there throws. The second is the key of the expected notice.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "limited", "TXT_CANT_BUY" },
        { "owned avatar", "TXT_SHOP_AVATAR_DUPE" },
        { "over the cap", "TXT_MAX_MONEYS" },
        { "cash over the cap", "TXT_MAX_MONEYS" },
        { "too dear", "TXT_LACK_MONEY" },
        { "package equipment", "TXT_LACK_EQUIP_INVEN" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Each_refusal_says_its_notice_keeps_the_popup_open_and_sends_nothing(string situation, string notice)
    {
        var pd = GX.pd;
        // The two cap cases differ in cost kind: with real money the cap must be checked before
        // payment starts. The package case also fills the equipment inventory, as a side effect of
        // building its row.
        var row = situation switch
        {
            "limited" => Row(r => { r.newshop_index = 99901; r.period_limit = 1; }),
            "owned avatar" => Row(r => r.item_id = "avatar:" + pd.avatarItemOwnDic.Keys.First()),
            "over the cap" => Row(r => { r.item_id = "soul_stone"; r.item_count = 1_000_000; }),
            "cash over the cap" => Row(r => { r.cost_type = "cash"; r.item_id = "soul_stone"; r.item_count = 1_000_000; }),
            "too dear" => Row(r => r.cost_value = int.MaxValue),
            "package equipment" => Row(r => { r.ui_sub_popup_type = PopNewShopBuyItem.PackageLayout; r.data_ref = "PK_STARTER"; r.item_id = "~"; FillEquipment(pd); }),
            _ => throw new ArgumentOutOfRangeException(nameof(situation)),
        };
        Open(row, remainDay: 3);

        Pop.OnClick_Buy();
        Settle();

        Assert.Equal(UIText.Get(notice), Ticker);
        Assert.DoesNotContain("?", Ticker, StringComparison.Ordinal); // a refusal says why, it asks nothing
        Assert.True(Pop.IsOpen);
        Assert.Empty(Purchases);
    }

    [Fact]
    public void A_running_pass_closes_on_yes_says_so_and_sends_nothing()
    {
        // The 3 days left make the pass a running one. The period is in seconds, 30 * 86400 =
        // 2592000, and is shown as 30 days.
        Open(Row(r => { r.ui_sub_popup_type = PopNewShopBuyItem.MonthLayout; r.data_ref = PersistData.MonthOracle; r.month_period = 30 * 86400; }), remainDay: 3);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get(PopNewShopBuyItem.MonthDays), 30), Pop.lb_period!.Text); // "30 days", not "x30Day"

        Pop.OnClick_Buy();
        Settle();

        Assert.Equal(UIText.Get(PopNewShopBuyItem.RunningPassNotice), Ticker); // what happened, not the question again
        // Unlike the refusals above, this one closes the popup.
        Assert.False(Pop.IsOpen);
        Assert.Empty(Purchases);
    }

    public static TheoryData<string> Passes => new(PersistData.MonthFreeTicket, PersistData.MonthOracle, PersistData.MonthJewel, PersistData.MonthGoblinHunter, PersistData.MonthGameSpeed);

    [Fact]
    public void The_goblin_hunters_picture_stands_clear_of_its_texts()
    {
        Open(GX.gd.dicNewShopDB.Values.First(r => r.data_ref == "adsGoblinHunter"));
        var picture = Pop.obj_single_goblin_hunter!.GetComponent<Engine.UI.Widget>()!;
        Assert.True(picture.SceneObject.ActiveInHierarchy);
        var texts = Pop.obj_single!.GetComponentsInChildren<Engine.UI.Label>().Where(l => l.SceneObject.ActiveInHierarchy && l.Text.Length > 0).ToList();
        Assert.NotEmpty(texts);
        var p = picture.ScreenRect;
        // Two rectangles overlap when each begins before the other ends on both axes. The
        // comparisons are strict, so edges that merely touch pass.
        Assert.All(texts, l => Assert.False(p.X < l.ScreenRect.Right && l.ScreenRect.X < p.Right && p.Y < l.ScreenRect.Bottom && l.ScreenRect.Y < p.Bottom, $"the picture covers \"{l.Text}\""));
    }

    [Theory]
    [MemberData(nameof(Passes))]
    public void Each_amount_of_a_monthly_pass_stands_beside_its_icon(string pass)
    {
        // Uses the row from the game's table, opened as not yet owned, so the real layout and
        // amounts are measured.
        Open(GX.gd.dicNewShopDB.Values.First(r => r.ui_sub_popup_type == PopNewShopBuyItem.MonthLayout && r.data_ref == pass), remainDay: 0);

        var month = Pop.obj_month!;
        // An amount is any visible label with a digit in it. The period is left out because it
        // counts days and has no icon.
        var amounts = month.GetComponentsInChildren<Engine.UI.Label>()
            .Where(l => l != Pop.lb_period && l.SceneObject.ActiveInHierarchy && l.Text.Any(char.IsDigit)).ToList();
        var icons = month.GetComponentsInChildren<Engine.UI.SpriteWidget>()
            .Where(i => i.SceneObject.ActiveInHierarchy && !string.IsNullOrEmpty(i.SpriteName)).ToList();
        Assert.NotEmpty(amounts);
        // An icon is beside a label when it lies to its left by less than 200 and their heights
        // differ by less than 5. For a label at (100, 0), an icon at (-50, 3) counts, at distance
        // 150; one at (-120, 3) does not, at 220.
        Assert.All(amounts, l => Assert.True(
            icons.Any(i => Math.Abs(i.Transform.Position.Y - l.Transform.Position.Y) < 5f && i.Transform.Position.X < l.Transform.Position.X && l.Transform.Position.X - i.Transform.Position.X < 200f),
            $"\"{l.Text}\" ({l.SceneObject.Name}) has no icon beside it"));
    }

    [Theory]
    [MemberData(nameof(Passes))]
    public void No_monthly_pass_offers_an_amount_of_nothing(string pass)
    {
        Open(GX.gd.dicNewShopDB.Values.First(r => r.ui_sub_popup_type == PopNewShopBuyItem.MonthLayout && r.data_ref == pass), remainDay: 0);

        var shown = Pop.obj_month!.GetComponentsInChildren<Engine.UI.Label>().Where(l => l.SceneObject.ActiveInHierarchy && l.Text.Length > 0).Select(l => l.Text).ToList();
        // Matches a label that is nothing but "x0" or "x 0"; "x100" is let through.
        Assert.DoesNotContain(shown, t => System.Text.RegularExpressions.Regex.IsMatch(t, @"^x\s*0$"));
        // The goblin pass must state its speed bonus as well, taken from the account's own value.
        if (pass == PersistData.MonthGoblinHunter)
        {
            Assert.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get(PopNewShopBuyItem.GoblinPassLine), GX.pd.GetGameSpeedTimeScale_bonus_real()), shown);
        }
    }

    [Theory]
    [InlineData(0, false)] // not owned: nothing counts down yet
    [InlineData(12, true)]
    public void A_monthly_pass_question_counts_the_days_left_of_a_running_pass_only(int remainDay, bool counted)
    {
        Open(GX.gd.dicNewShopDB.Values.First(r => r.data_ref == PersistData.MonthOracle), remainDay);

        string daysLeft = string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get("#ui_month_010"), remainDay);
        // The fixed question comes first whether the pass runs or not; the days left are looked
        // for anywhere in the text, and must be absent for 0.
        Assert.StartsWith(UIText.Get("#ui_month_016"), Pop.lb_question!.Text, StringComparison.Ordinal);
        Assert.Equal(counted, Pop.lb_question.Text.Contains(daysLeft, StringComparison.Ordinal));
    }

    [Fact]
    public void A_packages_contents_name_each_item_under_its_icon_without_running_into_the_next_name()
    {
        LanguageManager.Instance.eLangType = E_LangType.ENG; // the longest names of the sample
        Open(Row(r => { r.ui_sub_popup_type = PopNewShopBuyItem.PackageLayout; r.data_ref = "PK_STARTER"; r.item_id = "~"; r.data_name = "#package_name_001"; }));

        var shown = Pop.packageSlots.Where(s => s.SceneObject.ActiveSelf).ToList();
        Assert.True(shown.Count >= 4, shown.Count + " cells"); // gold, soul stones, gear shards, reforge tickets
        // Half the widest printed line, which is how far a centred name reaches to either side.
        // ProcessText runs first so that the lines are laid out before they are measured.
        float HalfWidth(Engine.UI.Label name)
        {
            name.ProcessText();
            return name.PrintedLines.Max(l => l.Width) / 2f;
        }

        // Pairs each cell with its right-hand neighbour, so four cells give three pairs.
        foreach (var (left, right) in shown.Zip(shown.Skip(1)))
        {
            float end = left.Transform.LocalPosition.X + HalfWidth(left.lb_name!);
            float start = right.Transform.LocalPosition.X - HalfWidth(right.lb_name!);
            // Names need a gap of at least 4. With the left cell at 0 and half width 40, and the
            // right one at 100 and half width 50, the test is 44 <= 50, which passes.
            Assert.True(end + 4f <= start, $"\"{left.lb_name!.Text}\" ends at {end}, \"{right.lb_name!.Text}\" starts at {start}");
        }
    }

    /// <summary>
    /// Adds pieces on the client until not even one more fits. The uid grows with the list, so the
    /// added pieces differ from one another.
    /// </summary>
    private static void FillEquipment(PersistData pd)
    {
        while (pd.IsEnoughEquipmentSpace(1))
        {
            pd.equipItemList.Add(new EquipData { equip_uid = 900000 + pd.equipItemList.Count });
        }
    }

    [Fact]
    public void A_package_with_no_package_row_ends_the_click_silently()
    {
        Open(Row(r => { r.ui_sub_popup_type = PopNewShopBuyItem.PackageLayout; r.data_ref = "PK_NONE"; }));
        // The ticker may already hold a text, so silence is checked as no change.
        string before = Ticker;
        Pop.OnClick_Buy();
        Settle();

        Assert.Equal(before, Ticker);
        Assert.True(Pop.IsOpen);
        Assert.Empty(Purchases);
    }

    [Fact]
    public void A_goods_purchase_is_sent_paid_and_announced_and_the_buy_action_runs_after_the_close()
    {
        // Balances are read before the purchase, because the account does not start from round
        // numbers the test could name.
        int oracle = GX.pd.oracle;
        long gold = GX.pd.gold;
        var calls = new List<string>();
        Open(Row(_ => { }));
        // Records whether the popup is open when the action runs, so the order of calls and the
        // state at that moment are checked together.
        Pop.SetAction_CallbackBuy(() => calls.Add("buy " + Pop.IsOpen));
        Pop.SetAction_SubClose(() => calls.Add("close"));

        Pop.OnClick_Buy();
        Settle();

        Assert.Single(Purchases);
        Assert.Contains("\"new_shop_index\":1101", Purchases[0], StringComparison.Ordinal);
        Assert.Contains("\"buy_count\":1", Purchases[0], StringComparison.Ordinal);
        // The close action runs first, and by the time the buy action runs the popup is already
        // closed.
        Assert.Equal(["close", "buy False"], calls);
        Assert.Equal(oracle - 100, GX.pd.oracle);
        Assert.Equal(gold + 50000, GX.pd.gold);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get("TXT_BOUGHT"), UIText.Get("#shop_name_1101")), Ticker);
    }

    [Fact]
    public void With_the_ok_action_set_a_goods_product_sends_nothing_and_the_action_runs_after_the_close()
    {
        // Starts as true, so the test also fails if the action never runs.
        bool openWhenCalled = true;
        Open(Row(_ => { }));
        Pop.SetAction_CallbackOk(() => openWhenCalled = Pop.IsOpen);

        Pop.OnClick_Buy();
        Settle();

        Assert.False(openWhenCalled);
        Assert.Empty(Purchases);
    }

    [Fact]
    public void Real_money_closes_and_starts_the_payment_which_a_test_build_refuses_on_the_ticker()
    {
        // Marks the client as a test build, which makes the payment step refuse with a notice
        // instead of going on.
        GX.gd.isLive = false;
        Open(Row(r => { r.cost_type = "cash"; r.item_id = "~"; r.google_sku = "frontier_1001"; }));

        Pop.OnClick_Buy();
        Settle();

        Assert.False(Pop.IsOpen);
        Assert.Equal(GameData.TestBuildText, Ticker);
        Assert.Empty(Purchases);
    }

    [Fact]
    public void An_ad_cooling_down_closes_and_says_not_ready()
    {
        // The cooldown is kept as the time it ends, here 100 seconds ahead of the client's clock.
        GX.pd.dicAdsCoolData[E_Ads_TYPE.ORACLE] = MgrTime.Instance.GetCurrentTime() + 100;
        Open(Row(r => { r.newshop_index = 1301; r.cost_type = "ad"; r.data_ref = "ad_oracle"; r.item_id = "oracle"; r.item_count = 20; }));

        Pop.OnClick_Buy();
        Settle();

        Assert.False(Pop.IsOpen);
        Assert.Equal(UIText.Get("TXT_DONT_READY"), Ticker);
        Assert.Empty(Purchases);
    }

    [Fact]
    public void An_ad_with_no_video_ready_says_so_and_still_asks_for_the_reward()
    {
        int oracle = GX.pd.oracle;
        Open(Row(r => { r.newshop_index = 1301; r.cost_type = "ad"; r.data_ref = "ad_oracle"; r.item_id = "oracle"; r.item_count = 20; }));

        Pop.OnClick_Buy();
        // Read before Settle, while the request is still out, since a later notice would take its
        // place on the ticker.
        Assert.Equal(UIText.Get("TXT_DONT_READY_2"), Ticker);
        Settle();

        Assert.False(Pop.IsOpen);
        // The missing video does not stop the request: one purchase goes out and the 20 oracle are
        // credited.
        Assert.Single(Purchases);
        Assert.Equal(oracle + 20, GX.pd.oracle);
    }

    [Fact]
    public void A_watched_ad_rests_on_the_server_and_the_next_click_says_not_ready()
    {
        // The table's own row, so that client and server agree on the product and its cooldown.
        var row = GX.gd.GetNewShopDB(1301)!;
        Open(row);
        Pop.OnClick_Buy();
        Settle();
        Assert.True(GX.pd.dicAdsCoolData[E_Ads_TYPE.ORACLE] > MgrTime.Instance.GetCurrentTime());

        Open(row);
        Pop.OnClick_Buy();
        Settle();

        Assert.Equal(UIText.Get("TXT_DONT_READY"), Ticker);
        // Still the one purchase of the first click; the second was stopped by the cooldown the
        // first had set.
        Assert.Single(Purchases);
    }

    [Fact]
    public void Vip_points_pay_for_a_product_on_the_server()
    {
        lock (_peer.State.Gate)
        {
            var c = _peer.State.Accounts.Chosen(Login)!;
            _peer.State.Accounts.UpdateProgress(c, h => h.AddGoods("vippoint", 500), null);
        }

        // Raised on both sides, like the oracle in the constructor.
        GX.pd.vipUsePoint += 500;
        var row = GX.gd.dicNewShopDB.Values.First(r => r.cost_type == PopNewShopBuyItem.const_costType_vipPoint);
        Open(row);
        Pop.OnClick_Buy();
        Settle();

        Assert.Single(Purchases);
        // Holds because the account starts with no VIP points, and because the chosen row costs no
        // more than 500.
        Assert.Equal(500 - row.cost_value, GX.pd.vipUsePoint);
    }

    [Fact]
    public void The_battle_copy_without_a_lobby_refuses_silently_and_still_buys()
    {
        // Without a lobby there is no ticker to write to, so a refusal must pass quietly and a
        // purchase must still go through.
        Pop.main = null;
        string before = Ticker;
        Open(Row(r => r.cost_value = int.MaxValue));
        Pop.OnClick_Buy();
        Settle();
        Assert.Equal(before, Ticker);
        Assert.Empty(Purchases);

        Open(Row(_ => { }));
        Pop.OnClick_Buy();
        Settle();
        Assert.Single(Purchases);
    }

    [Theory]
    [InlineData("cash", 0, "1,200", false)]
    [InlineData("vippoint", 0, "VIP 1,200", false)]
    [InlineData("oracle", 0, "1,200", true)]
    [InlineData("oracle", 2000, "1,200", true)]
    public void The_price_shows_by_cost_kind(string costType, int original, string price, bool icon)
    {
        Open(Row(r => { r.cost_type = costType; r.cost_value = 1200; r.cost_original = original; r.item_id = "~"; }));

        bool reduced = original != 0;
        Assert.Equal(reduced, Pop.obj_cost_change!.ActiveSelf);
        Assert.Equal(!reduced, Pop.obj_cost_single!.ActiveSelf);
        // The two layouts have their own labels and icons, so the checks read the one that is
        // showing.
        var value = reduced ? Pop.lb_cost_change_value! : Pop.lb_cost_single_value!;
        Assert.StartsWith(price, value.Text, StringComparison.Ordinal);
        Assert.Equal(icon, (reduced ? Pop.spr_cost_change_icon! : Pop.spr_cost_single_icon!).SceneObject.ActiveSelf);
        Assert.Equal(costType == "cash", Pop.obj_cashWarning!.ActiveSelf);
    }

    [Fact]
    public void The_priced_question_opens_only_with_a_yes_and_the_back_key_answers_no()
    {
        var ask = _lobby.pop!.cPopBuyAsk!;
        var answers = new List<string>();
        // With no yes action there would be nothing to confirm, so Open leaves the question
        // hidden.
        ask.SetActionYes(null);
        ask.Open("Again?", "oracle", 1500);
        Assert.False(ask.SceneObject.ActiveSelf);

        ask.SetActionYes(() => answers.Add("yes"));
        ask.SetActionNo(() => answers.Add("no"));
        ask.Open("Again?", "oracle", 1500);
        Assert.True(ask.SceneObject.ActiveSelf);
        Assert.Equal("1500", ask.spr_money_value!.Text);
        // Closes the top popup as the back key does; it must give the no answer once and hide the
        // question.
        PopStack.Close();

        Assert.Equal(["no"], answers);
        Assert.False(ask.SceneObject.ActiveSelf);
    }
}
