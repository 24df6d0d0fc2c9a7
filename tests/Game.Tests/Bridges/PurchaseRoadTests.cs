/*
 * Follows a cash purchase from RequestPayment through the store, the pending record, the receipt
 * check and the grant, with a local peer as the server. The client first sends CheckReceipt and
 * asks for ReceiptToGoods if that succeeds. The record stays in dicUnCompletedProduct until the
 * road ends, whether in goods or in a refusal, and the wait overlay must come down in both cases.
 * Other tests cover the places where the road breaks off, and how pending purchases and announced
 * orders survive a restart. _rig.Start readies the store, so it comes before a purchase that
 * should succeed.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Bridges;
using Game.Data;
using Game.Net;
using Game.Platform;
using Game.Shop;
using LocalServer.Hosting;

namespace Game.Tests.Bridges;

/// <summary>A paid purchase from the payment to the goods, on the local peer; and the pending-purchase store that keeps it meanwhile.</summary>
public sealed class PurchaseRoadTests : IDisposable
{
    private readonly StoreRig _rig = new();
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _rig.Dispose();
        _folder.Dispose();
    }

    private string Journal => _folder.File(DesktopAttribution.JournalName);

    /// <summary>
    /// Call this before the purchase, and keep the order inside: Init reads the edition and the
    /// version and starts the service that is set at that moment.
    /// </summary>
    private void GlobalEdition()
    {
        GX.gd.platformType = PlatformType.GOOGLE_GLOBAL;
        GX.gd.strClientVersion = "1.0.0";
        PlatformServices.Attribution = new DesktopAttribution(Journal);
        BHAttribution.Instance.Init();
    }

    [Fact]
    public void A_paid_product_is_checked_then_granted_once_its_goods_reach_the_account_and_the_journal_has_the_purchase()
    {
        GlobalEdition();
        _rig.Start();
        // The goods are read on both sides, here on the server and on the next line in the
        // client's account, because a grant must change both by the same amount.
        long before = _rig.ServerGoods("oracle");
        int oracle = GX.pd.oracle;

        GX.gd.RequestPayment(StoreRig.Sku, "Oracle pouch", "shop");
        _rig.Run(0.5);

        // The check comes before the grant, and neither request is sent twice.
        Assert.Equal(["BHShop/CheckReceipt", "BHShop/ReceiptToGoods"], _rig.ShopRequests.Select(r => r.Path));
        var grant = JsonDocument.Parse(_rig.ShopRequests[1].Json).RootElement;
        // The current product can still be read after the purchase is complete, although its entry
        // in the pending list is gone.
        var paid = _rig.Pending.currentProduct;
        Assert.StartsWith(DesktopStore.OrderPrefix, paid.order_id, StringComparison.Ordinal);
        // The grant request has to repeat the record exactly. This store has no transaction id of
        // its own, so tid is sent as "~".
        Assert.Equal(
            (paid.order_id, "google", StoreRig.Sku, paid.token, "shop", "~"),
            (grant.GetProperty("order_id").GetString(), grant.GetProperty("store_type").GetString(), grant.GetProperty("sku").GetString(),
             grant.GetProperty("purchase_token").GetString(), grant.GetProperty("spec_type").GetString(), grant.GetProperty("tid").GetString()));
        Assert.Equal(before + 100, _rig.ServerGoods("oracle"));
        Assert.Equal(oracle + 100, GX.pd.oracle);
        Assert.Empty(_rig.Pending.dicUnCompletedProduct);
        // One wait and one hide: a successful purchase puts no line on the ticker.
        Assert.Equal(["wait", "hide"], _rig.Lobby.Calls);
        Assert.Empty(_rig.H.Failures);

        var lines = File.ReadAllLines(Journal).Select(l => JsonNode.Parse(l)!).ToList();
        // The purchase is written to the journal as two events. The first has the store's price,
        // 1200 KRW, and the second carries the client version.
        Assert.Equal(["af_purchase", "af_purchase-" + StoreRig.Sku], lines.Select(l => (string?)l["name"]));
        Assert.Equal("""{"af_revenue":"1200","af_currency":"KRW"}""", lines[0]["values"]!.ToJsonString());
        Assert.Equal("""{"version":"1.0.0"}""", lines[1]["values"]!.ToJsonString());
    }

    [Fact]
    public void A_limited_cash_package_counts_toward_its_limit_on_the_server_and_in_the_account()
    {
        const int starter = 1022; // limited to a few, sold for cash
        _rig.Start();
        var row = GX.gd.dicNewShopDB[starter];
        // Read before the purchase, so the test compares the change and does not depend on the
        // limit in the table.
        int left = GX.pd.GetRemainCount_shop_product(starter);

        GX.gd.RequestPayment(row.google_sku, "Starter package", "shop");
        _rig.Run(0.5);

        Assert.Empty(_rig.Pending.dicUnCompletedProduct);
        // The client's remaining count falls by one, while the server's count of purchases rises
        // from zero to 1. Checking both catches a limit that is kept on one side alone.
        Assert.Equal(left - 1, GX.pd.GetRemainCount_shop_product(starter));
        var c = _rig.H.Peer.State.Accounts.Chosen(ZoneHarness.Login)!;
        Assert.Equal(1, _rig.H.Peer.State.Shop.Bought(c, starter, _rig.H.Peer.State.Now()));
    }

    [Fact]
    public void A_replayed_receipt_is_refused_by_the_server_and_its_record_removed()
    {
        _rig.Start();
        GX.gd.RequestPayment(StoreRig.Sku, "Oracle pouch", "shop");
        _rig.Run(0.5);
        long granted = _rig.ServerGoods("oracle");
        // Kept in a variable, as the receipt is put back into the pending list below after its
        // first road has ended.
        var paid = _rig.Pending.currentProduct;

        // The same receipt recorded and checked again.
        _rig.Pending.AddProduct(paid.store_type, paid.order_id, paid.sku, paid.token, paid.spec_type, paid.store_tid);
        // The check is sent directly here and not by a purchase, so the test sets the handler for
        // its answer itself.
        BHRecvManager.Instance.callback_shop_check_receipt = GX.gd.Callback_shop_check_receipt;
        ZIRizoVozoror.Instance.BHShopCheckReceipt(paid.order_id);
        _rig.Run(0.5);

        // The third request is a check with no grant after it: the refusal stops the road at that
        // step.
        Assert.Equal(["BHShop/CheckReceipt", "BHShop/ReceiptToGoods", "BHShop/CheckReceipt"], _rig.ShopRequests.Select(r => r.Path));
        // A refused receipt must also leave the pending list, or it would stay there as an
        // unfinished purchase.
        Assert.Empty(_rig.Pending.dicUnCompletedProduct);
        Assert.Equal(granted, _rig.ServerGoods("oracle"));
        Assert.Contains(_rig.ServerLines, l => l.StartsWith("FAILED UNCOMPLETED PRODUCT HEAD : STEP-CHECK, STORE : google, ID : " + paid.order_id, StringComparison.Ordinal));
        Assert.DoesNotContain(_rig.Lobby.Calls, c => c.StartsWith("ticker", StringComparison.Ordinal)); // granted already: nothing to say

        // Asked for the goods straight away, the server refuses too.
        ZIRizoVozoror.Instance.BHShopReceiptToGoods(paid);
        _rig.Run(0.5);
        // The refusal does not depend on the client asking for the check first. The server turns
        // down the grant itself, and the goods stay as they were.
        Assert.Single(_rig.H.Failures);
        Assert.Equal(granted, _rig.ServerGoods("oracle"));
    }

    [Fact]
    public void A_paid_order_the_server_does_not_know_ends_its_road_with_a_line_and_no_goods()
    {
        // The announcement is what tells the peer about an order. Without it the peer finds
        // nothing for this order id and refuses the check.
        _rig.Store.OrderIssued = null; // the store's announcement never reached the server
        _rig.Start();
        int oracle = GX.pd.oracle;
        GX.gd.RequestPayment(StoreRig.Sku, "Oracle pouch", "shop");
        _rig.Run(0.5);

        Assert.Equal(["BHShop/CheckReceipt"], _rig.ShopRequests.Select(r => r.Path));
        Assert.Empty(_rig.Pending.dicUnCompletedProduct);
        // The exchange must be marked as finished after a refusal as well as after a grant.
        Assert.False(_rig.Pending.ExchangeBusy);
        Assert.Equal(["wait", "hide", "ticker " + Game.UI.UIText.Get(GameData.ReceiptRefusedTextKey) + " 1"], _rig.Lobby.Calls);
        Assert.Equal(oracle, GX.pd.oracle);
    }

    [Fact]
    public void A_receipt_whose_signature_does_not_check_is_consumed_and_forgotten()
    {
        // The store hands out a receipt whose signature is wrong. It is rejected on the client, so
        // no shop request goes out and no record is left, but the overlay still has to be hidden.
        _rig.Store.Mode = new StoreMode(StoreMode.E_Kind.BadReceipt);
        _rig.Start();
        GX.gd.RequestPayment(StoreRig.Sku, "Oracle pouch", "shop");
        _rig.Run(0.5);

        Assert.Empty(_rig.ShopRequests);
        Assert.Empty(_rig.Pending.dicUnCompletedProduct);
        Assert.Equal(["wait", "hide"], _rig.Lobby.Calls);
    }

    [Fact]
    public void A_test_build_pays_nothing_and_says_so_on_the_ticker()
    {
        GX.gd.isLive = false;
        _rig.Start();
        GX.gd.RequestPayment(StoreRig.Sku, "Oracle pouch", "shop");
        _rig.Run();

        // There is no "wait" in the list: a build that is not live turns the payment down before
        // the overlay goes up.
        Assert.Equal(["ticker " + GameData.TestBuildText + " 1"], _rig.Lobby.Calls);
        Assert.DoesNotContain(_rig.Store.Calls, c => c.StartsWith("initialize", StringComparison.Ordinal) || c.StartsWith("purchase", StringComparison.Ordinal));
    }

    /// <summary>
    /// Two reasons why a purchase cannot start: the store was never started, or it is running but
    /// does not know the sku.
    /// </summary>
    [Theory]
    [InlineData(false, StoreRig.Sku)]
    [InlineData(true, "no_such_product")]
    public void A_purchase_the_store_cannot_start_ends_its_wait_at_once_with_a_line_and_sends_nothing(bool started, string sku)
    {
        if (started)
        {
            _rig.Start();
        }

        GX.gd.RequestPayment(sku, "Oracle pouch", "shop");
        _rig.Run();

        // Left up, the wait's time-out would send the player to the title a minute later.
        Assert.Equal(["wait", "hide", "ticker " + Game.UI.UIText.Get(BHStoreBilling.ErrorTextKey) + " 1"], _rig.Lobby.Calls);
        Assert.DoesNotContain(_rig.Store.Calls, c => c.StartsWith("purchase", StringComparison.Ordinal));
        Assert.Empty(_rig.ShopRequests);
    }

    [Fact]
    public void A_second_purchase_of_a_pending_sku_is_kept_beside_the_first_and_becomes_the_current_product()
    {
        var pending = _rig.Pending;
        // The login id is copied into each record, so it has to be set before the first
        // AddProduct.
        GX.pd.login_id = "login-1";
        pending.AddProduct("google", "GPA.1", "gem", "tok-1", "shop", null);
        pending.AddProduct("google", "GPA.2", "gem", "tok-2", null, "T-2");
        // Repeats the order id GPA.1 with another token. The stored record keeps tok-1, while the
        // current product takes the new values.
        pending.AddProduct("google", "GPA.1", "gem", "tok-other", "shop", null);

        // Missing values are filled in when a record is stored: a null transaction id becomes "~"
        // and a null spec type an empty string. The list is keyed by order id, so two orders for
        // the sku "gem" stand side by side.
        Assert.Equal(
            [("login-1", "GPA.1", "tok-1", "shop", "~"), ("login-1", "GPA.2", "tok-2", "", "T-2")],
            pending.dicUnCompletedProduct.Values.Select(r => (r.login_id, r.order_id, r.token, r.spec_type, r.store_tid)));
        // The current product keeps the null transaction id as it was given; the "~" is found in
        // the stored record.
        Assert.Equal(("GPA.1", "tok-other", "shop", null), (pending.currentProduct.order_id, pending.currentProduct.token, pending.currentProduct.spec_type, pending.currentProduct.store_tid));
    }

    [Fact]
    public void The_pending_purchases_outlive_a_restart_and_a_new_run_adds_to_them()
    {
        string settings = _folder.File("settings.json");
        // A TestWorld stands for one run of the game. The three runs share nothing but the
        // settings file, so whatever the third one finds was read from disk.
        using (var first = new TestWorld(settingsPath: settings))
        {
            first.pd.login_id = "login-1";
            BHBillingManager.Instance.AddProduct("google", "GPA.1", "gem_1", "tok-1", "shop", null);
            BHBillingManager.Instance.AddProduct("onestore", "ONE.2", "gem_2", "tok-2", "shop", "s1/1/2/3");
            // The purchase token must not be readable as plain text in the settings file.
            Assert.DoesNotContain("tok-1", File.ReadAllText(settings), StringComparison.Ordinal);
        }

        using (var second = new TestWorld(settingsPath: settings))
        {
            second.pd.login_id = "login-2";
            // This run does not load the list itself before adding. The first two records are
            // still expected at the end, so AddProduct must not overwrite what an earlier run has
            // stored.
            BHBillingManager.Instance.AddProduct("google", "GPA.3", "gem_3", "tok-3", "shop", null);
        }

        using var third = new TestWorld(settingsPath: settings);
        var manager = BHBillingManager.Instance;
        manager.LoadUnCompletedProduct();
        // The records come back in the order they were added, each with the login of the run that
        // bought it.
        Assert.Equal(
            [("gem_1", "login-1", "GPA.1", "~"), ("gem_2", "login-1", "ONE.2", "s1/1/2/3"), ("gem_3", "login-2", "GPA.3", "~")],
            manager.dicUnCompletedProduct.Values.Select(r => (r.sku, r.login_id, r.order_id, r.store_tid)));
    }

    [Fact]
    public void The_peer_keeps_announced_orders_across_a_restart_and_only_those_whose_token_checks()
    {
        string path = _folder.File("peer.db");
        var store = _rig.Store;
        // The block closes the first peer before the same database is opened again, so the orders
        // have to come from the file.
        using (var peer = InProcessServer.Open(path))
        {
            peer.State.TakeOrder(store, "DSK-1", StoreRig.Sku, store.Sign("DSK-1", StoreRig.Sku));
            // The token is signed for another sku than the one announced, so this order must not
            // be grantable later.
            peer.State.TakeOrder(store, "DSK-2", StoreRig.Sku, store.Sign("DSK-2", "frontier_1002"));
        }

        using var reopened = InProcessServer.Open(path);
        // The tokens are checked against this key, so it has to be given before the questions
        // below.
        reopened.State.Receipts.TrustKey(store.InstallationKey());
        Assert.True(reopened.State.Receipts.Grantable("DSK-1"));
        Assert.False(reopened.State.Receipts.Grantable("DSK-2"));
        // A token that checks for DSK-1 still does not match when the request names a different
        // sku.
        Assert.False(reopened.State.Receipts.Matches("DSK-1", "frontier_1002", store.Sign("DSK-1", StoreRig.Sku)));

        // Under another installation's key nothing checks.
        reopened.State.Receipts.TrustKey(new byte[StoreReceiptToken.KeyBytes]);
        // The answer depends on the key trusted at the moment: the same order was grantable a few
        // lines above.
        Assert.False(reopened.State.Receipts.Grantable("DSK-1"));
    }
}
