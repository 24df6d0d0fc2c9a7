/*
 * Follows a paid order from the store to the granted goods, and what is left of it when something
 * stops halfway. A paid order is recorded in BHBillingManager under its order id, checked with the
 * server, exchanged for goods and then removed; exchanges run one at a time. The first class plays
 * that road against the rig's server, with a retry and a fresh purchase sharing the turns. The
 * second closes and reopens a world on one settings file to see what the record keeps. The third
 * does the same for the desktop store, which holds an order until the game accepts it.
 */
using Game.Data;
using Game.Data.Format;
using Game.Data.Tables;
using Game.Net;
using Game.Platform;
using Game.Shop;
using Game.Startup;
using Game.Tests.Bridges;
using Game.UI;

namespace Game.Tests.Shop;

/// <summary>The pending-purchase store per order, the shop's retry in turns with a fresh purchase, and the peer's answers to both.</summary>
public sealed class PendingPurchaseTests : IDisposable
{
    private readonly StoreRig _rig = new();
    private readonly List<string> _refreshes = [];
    private readonly ShopReceiptRetry _retry;

    public PendingPurchaseTests()
    {
        // The lobby is passed as a function, so it is looked up when the retry needs it and not
        // while the rig is still being set up.
        _retry = new ShopReceiptRetry(() => _refreshes.Add("refresh"), () => _rig.Lobby);
    }

    public void Dispose() => _rig.Dispose();

    private BHBillingManager Pending => _rig.Pending;

    /// <summary>
    /// The shop requests in order of arrival; comparing the whole list also proves that no extra
    /// request was sent.
    /// </summary>
    private List<string> Paths => _rig.ShopRequests.Select(r => r.Path).ToList();

    /// <summary>
    /// The rig's lobby notes its calls as text, so a ticker is recognised by how its line begins.
    /// </summary>
    private List<string> Tickers => _rig.Lobby.Calls.Where(c => c.StartsWith("ticker", StringComparison.Ordinal)).ToList();

    /// <summary>An order the store paid and the peer knows, recorded on the device as the bridge records it.</summary>
    private string Paid(string order, string sku = StoreRig.Sku, string? login = null)
    {
        // The token is signed by the store and the order made known to the server, so that the
        // later check can succeed.
        string token = _rig.Store.Sign(order, sku);
        _rig.H.Peer.State.TakeOrder(_rig.Store, order, sku, token);
        // AddProduct takes no login and records the one in GX.pd, so another owner is put there
        // for that one call and then set back.
        string keep = GX.pd.login_id;
        GX.pd.login_id = login ?? keep;
        Pending.AddProduct("google", order, sku, token, "shop", null);
        GX.pd.login_id = keep;
        return order;
    }

    /// <summary>
    /// Leaves an order that is already granted on the server, with its details still in
    /// currentProduct.
    /// </summary>
    private void PayThroughTheStore()
    {
        _rig.Start();
        GX.gd.RequestPayment(StoreRig.Sku, "Oracle pouch", "shop");
        _rig.Run(0.5);
    }

    [Fact]
    public void Three_pending_purchases_of_this_login_are_granted_in_three_round_trips_each_with_its_ticker()
    {
        // Start comes before the goods are read, so the figure kept is the signed-in account's.
        _rig.Start();
        long before = _rig.ServerGoods("oracle");
        Paid("DSK-T-1");
        Paid("DSK-T-2", "frontier_1002");
        Paid("DSK-T-3");

        _retry.Start();
        _rig.Run(1);

        // Each order is checked and exchanged before the next one begins; a batch would show three
        // checks in a row.
        Assert.Equal(["BHShop/CheckReceipt", "BHShop/RetryReceiptToGoods", "BHShop/CheckReceipt", "BHShop/RetryReceiptToGoods", "BHShop/CheckReceipt", "BHShop/RetryReceiptToGoods"], Paths);
        Assert.Equal(Enumerable.Repeat(FormattableString.Invariant($"ticker {UIText.Get(ShopReceiptRetry.GrantedTextKey)} 1"), 3), Tickers);
        // The default product gives 100 and frontier_1002 gives 550, so the three orders add 750.
        Assert.Equal(before + 100 + 550 + 100, _rig.ServerGoods("oracle"));
        Assert.Equal(3, _refreshes.Count);
        Assert.Empty(Pending.dicUnCompletedProduct);
        // The turn has to be handed back after the last order, or a later purchase would wait for
        // it.
        Assert.False(Pending.ExchangeBusy);
    }

    [Fact]
    public void Only_other_logins_purchases_pending_sends_no_check_and_keeps_them()
    {
        _rig.Start();
        // Stored under another login, so the retry must pass it over: granting it here would give
        // the goods to the wrong account.
        Paid("DSK-O-1", login: "someone-else");

        _retry.Start();
        _rig.Run(0.5);

        Assert.Empty(_rig.ShopRequests);
        Assert.Equal(["DSK-O-1"], Pending.dicUnCompletedProduct.Keys);
    }

    [Fact]
    public void Two_purchases_of_one_sku_are_both_kept_and_both_granted()
    {
        _rig.Start();
        long before = _rig.ServerGoods("oracle");

        // Both purchases start before either is answered. The record is keyed by order id, so the
        // second does not overwrite the first although the product is the same.
        GX.gd.RequestPayment(StoreRig.Sku, "Oracle pouch", "shop");
        GX.gd.RequestPayment(StoreRig.Sku, "Oracle pouch", "shop");
        _rig.Run(1);

        Assert.Empty(_rig.ServerLines);
        Assert.Equal([], _rig.H.Failures.Select(f => f.ToString()));
        // The second check follows the first grant, which shows that the exchanges wait for one
        // another.
        Assert.Equal(["BHShop/CheckReceipt", "BHShop/ReceiptToGoods", "BHShop/CheckReceipt", "BHShop/ReceiptToGoods"], Paths);
        Assert.Equal(before + 200, _rig.ServerGoods("oracle"));
        Assert.Empty(Pending.dicUnCompletedProduct);
    }

    [Fact]
    public void A_store_success_during_a_retry_waits_for_its_turn_and_each_road_gets_its_own_answer()
    {
        _rig.Start();
        long before = _rig.ServerGoods("oracle");
        Paid("DSK-W-1", "frontier_1002");
        _retry.Start();

        // The store pays while the retry's check is on its way.
        GX.gd.RequestPayment(StoreRig.Sku, "Oracle pouch", "shop");
        _rig.Run(1);

        // The two roads differ in their second request: a retry uses RetryReceiptToGoods, a fresh
        // purchase ReceiptToGoods. The fresh one starts only when the retry has finished.
        Assert.Equal(["BHShop/CheckReceipt", "BHShop/RetryReceiptToGoods", "BHShop/CheckReceipt", "BHShop/ReceiptToGoods"], Paths);
        Assert.Equal(before + 550 + 100, _rig.ServerGoods("oracle"));
        // Two grants but one ticker: it belongs to the retried order.
        Assert.Single(Tickers);
        Assert.Empty(Pending.dicUnCompletedProduct);
        Assert.Empty(_rig.H.Failures);
    }

    [Fact]
    public void The_retry_removes_the_order_it_granted_not_the_first_entry()
    {
        _rig.Start();
        Paid("DSK-R-1");
        Paid("DSK-R-2", "frontier_1002");
        _retry.Start();

        // The first order goes another way while its exchange is on its way.
        Pending.RemoveProduct("DSK-R-1");
        // The first order is no longer in the map when its exchange ends. Removing by position
        // would then drop the second order before it was granted; removing by id finds nothing and
        // leaves it.
        _rig.Run(1);

        Assert.Empty(Pending.dicUnCompletedProduct);
        // The second exchange proves that the remaining order was granted and not merely lost from
        // the map.
        Assert.Equal(2, Paths.Count(p => p == "BHShop/RetryReceiptToGoods"));
    }

    [Fact]
    public void A_refused_retry_is_removed_without_a_report_and_an_already_granted_order_answers_2()
    {
        PayThroughTheStore();
        long granted = _rig.ServerGoods("oracle");
        // Kept in a local because the order is recorded a second time from these details.
        var paid = _rig.Pending.currentProduct;

        // The device lost the grant's answer: the order is stored again and the shop opens.
        Pending.AddProduct(paid.store_type, paid.order_id, paid.sku, paid.token, paid.spec_type, paid.store_tid);
        // Starts at a value that is not the expected answer, so a reply that fails to arrive
        // cannot pass.
        int answer = -1;
        BHRecvManager.Instance.callback_shop_check_receipt = r => answer = r.reward_flag;
        ZIRizoVozoror.Instance.BHShopCheckReceipt(paid.order_id);
        _rig.Run(0.3);
        Assert.Equal(LocalServer.Shop.ShopCommands.CheckGrantedAlready, answer);

        // The retry meets the same answer as the check above: it drops the entry, grants nothing
        // and shows no ticker.
        _retry.Start();
        _rig.Run(0.5);

        Assert.Empty(Pending.dicUnCompletedProduct);
        Assert.Equal(granted, _rig.ServerGoods("oracle"));
        Assert.Empty(_rig.ServerLines);
        Assert.Empty(Tickers);
    }

    [Fact]
    public void A_retried_grant_of_a_granted_order_adds_nothing()
    {
        PayThroughTheStore();
        long granted = _rig.ServerGoods("oracle");
        int oracle = GX.pd.oracle;

        // The reply's goods are written into the client's account, so a second grant would show
        // there as well as on the server.
        BHRecvManager.Instance.callback_shop_receipt_to_goods = r => GX.pd.SetUserGoodsData(r.goods_data);
        ZIRizoVozoror.Instance.BHShopRetryReceiptToGoods(_rig.Pending.currentProduct);
        _rig.Run(0.3);

        Assert.Empty(_rig.H.Failures);
        Assert.Equal(granted, _rig.ServerGoods("oracle"));
        Assert.Equal(oracle, GX.pd.oracle);
        lock (_rig.H.Peer.State.Gate)
        {
            // Still one granted row for the order after two grant requests.
            Assert.Equal(1, _rig.H.Peer.State.Store.GrantedReceiptRows());
        }
    }

    [Fact]
    public void A_refused_first_check_is_logged_without_its_token()
    {
        _rig.Start();
        // The server was not told of this order, so its check is refused.
        Pending.AddProduct("google", "DSK-UNKNOWN", StoreRig.Sku, "secret-token", "shop", null);
        Pending.CheckRecordedPurchase();
        _rig.Run(0.5);

        string line = Assert.Single(_rig.ServerLines);
        // The line is compared as a whole, so the token cannot appear anywhere in it. The refused
        // entry is removed too, and would not be sent again.
        Assert.Equal("FAILED UNCOMPLETED PRODUCT HEAD : STEP-CHECK, STORE : google, ID : DSK-UNKNOWN, SKU : " + StoreRig.Sku + ", SPEC : shop", line);
        Assert.Empty(Pending.dicUnCompletedProduct);
    }

    [Fact]
    public void A_grant_with_no_screen_open_fills_the_account_and_shows_nothing()
    {
        _rig.Start();
        int oracle = GX.pd.oracle;
        // A fresh purchase, with the retry not started: the reply must fill GX.pd by itself, and
        // the granted ticker belongs to the retry.
        GX.gd.RequestPayment(StoreRig.Sku, "Oracle pouch", "shop");
        _rig.Run(0.5);

        Assert.Equal(oracle + 100, GX.pd.oracle);
        Assert.Empty(Tickers);
        Assert.Empty(GX.gd.vipRankRaisedList);
    }
}

/// <summary>The pending-purchase store on the device's settings across restarts, and the product id of each edition's store.</summary>
public sealed class PendingPurchaseStoreTests : IDisposable
{
    /// <summary>
    /// Holds the settings file that outlives each world; starting a second world on the same file
    /// plays the part of a restart.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_manager_merges_the_stored_purchases_when_it_starts()
    {
        string settings = _folder.File("settings.json");
        // The block closes the first world before the second opens the file.
        using (var first = new TestWorld(settingsPath: settings))
        {
            first.pd.login_id = "login-1";
            BHBillingManager.Instance.AddProduct("google", "GPA.1", "gem_1", "tok-1", "shop", null);
        }

        using var second = new TestWorld(settingsPath: settings);
        // Init is what brings the stored purchases back; nothing is added in this world.
        BHBillingManager.Instance.Init();

        Assert.Equal(["GPA.1"], BHBillingManager.Instance.dicUnCompletedProduct.Keys);
    }

    [Fact]
    public void A_map_stored_by_sku_reads_into_entries_by_order()
    {
        string settings = _folder.File("settings.json");
        using (var first = new TestWorld(settingsPath: settings))
        {
            var bySku = new OrderedDictionary<string, UnCompletedProductNew>(StringComparer.Ordinal)
            {
                ["gem_1"] = Record("GPA.1", "gem_1"),
                ["gem_2"] = Record("GPA.2", "gem_2"),
            };
            // The map is written by hand with the password setting the serializer itself names, so
            // that the manager can read it back.
            var cipher = TableCipher.FromSettings(ClientSettings.LoadDefault(), UnCompletedProductNewSerializer.PasswordSetting);
            // Settings hold text, so the encrypted bytes go in as Base64. The Save that follows
            // puts them on the disk, where the second world looks.
            first.World.Settings!.SetString(BHBillingManager.save_location, Convert.ToBase64String(TableFile.WriteDictionary(bySku, cipher)));
            first.World.Settings.Save();
        }

        using var second = new TestWorld(settingsPath: settings);
        var manager = BHBillingManager.Instance;
        manager.LoadUnCompletedProduct();
        // Removal goes by order id. If loading had kept the product ids as keys, GPA.1 would not
        // be found and two entries would remain.
        manager.RemoveProduct("GPA.1");

        Assert.Equal([("GPA.2", "gem_2")], manager.dicUnCompletedProduct.Select(e => (e.Key, e.Value.sku)));
    }

    [Fact]
    public void Every_change_leaves_the_whole_map_on_the_disk()
    {
        string settings = _folder.File("settings.json");
        // This world stays open until the test ends, so what the second one reads cannot come from
        // a save on closing: each change must have written the file itself.
        using var world = new TestWorld(settingsPath: settings);
        world.pd.login_id = "login-1";
        var manager = BHBillingManager.Instance;
        manager.AddProduct("google", "GPA.1", "gem_1", "tok-1", "shop", null);
        manager.AddProduct("google", "GPA.2", "gem_1", "tok-2", "shop", null);
        manager.RemoveProduct("GPA.1");

        // What a restart would read, straight from the file.
        using var reread = new TestWorld(settingsPath: settings);
        BHBillingManager.Instance.LoadUnCompletedProduct();
        // The two orders share one product, and removing the first must leave the second.
        Assert.Equal(["GPA.2"], BHBillingManager.Instance.dicUnCompletedProduct.Keys);
    }

    [Theory]
    [InlineData(PlatformType.ONESTORE, "gem_1", "one_gem_1")]
    [InlineData(PlatformType.ONESTORE, "avatar_only", "one_avatar")]
    [InlineData(PlatformType.IOS, "gem_1", "ios_gem_1")]
    [InlineData(PlatformType.IOS, "avatar_only", "ios_avatar")]
    [InlineData(PlatformType.IOS_GLOBAL, "gem_1", "global_gem_1")]
    [InlineData(PlatformType.IOS_GLOBAL, "avatar_only", "")]
    [InlineData(PlatformType.IOS, "tilde", "~")]
    [InlineData(PlatformType.GOOGLE, "avatar_only", "avatar_only")]
    [InlineData(PlatformType.GOOGLE_GLOBAL, "gem_1", "gem_1")]
    public void The_store_product_id_of_each_edition(PlatformType platform, string googleSku, string expected)
    {
        using var world = new TestWorld();
        // Each edition reads its own column, found through the Google id: gem_1 becomes one_gem_1
        // on ONESTORE and ios_gem_1 on IOS. The Google editions get the id back unchanged.
        world.gd.dicNewShopDB[1] = new NewShopDB { newshop_index = 1, google_sku = "gem_1", onestore_sku = "one_gem_1", apple_sku = "ios_gem_1", apple_sku_global = "global_gem_1" };
        world.gd.dicNewShopDB[2] = new NewShopDB { newshop_index = 2, google_sku = "tilde", onestore_sku = "~", apple_sku = "~", apple_sku_global = "~" };
        // This id is missing from the shop table, so it is found only if the costume table is
        // searched as well.
        world.gd.avatarShopDBList.Add(new AvatarShopDB { google_sku = "avatar_only", onestore_sku = "one_avatar", apple_sku = "ios_avatar" });
        world.gd.platformType = platform;

        Assert.Equal(expected, world.gd.GetSKU_CurrentStoreFromGoogle(googleSku));
    }

    /// <summary>
    /// Only the order and the product vary, as these are what the keys are made from.
    /// </summary>
    private static UnCompletedProductNew Record(string order, string sku) =>
        new() { login_id = "login-1", store_type = "google", order_id = order, sku = sku, token = "t", spec_type = "shop", store_tid = "~" };
}

/// <summary>The desktop store keeps a paid order until the game has taken it, as a store does, and delivers it again at the next start.</summary>
public sealed class UnconfirmedOrderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The flag is the answer given to every delivery: true tells the store that the game has the
    /// order, false leaves the order with the store.
    /// </summary>
    private sealed class Listener(bool take) : IStoreListener
    {
        public List<string> Delivered { get; } = [];

        /// <summary>
        /// Nothing to do here or in the failure callbacks: a purchase that fails shows up as an
        /// order missing from Delivered.
        /// </summary>
        public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
        {
        }

        public void OnInitializeFailed(string reason)
        {
        }

        public bool ProcessPurchase(StoreProduct purchased)
        {
            var receipt = System.Text.Json.Nodes.JsonNode.Parse(purchased.Receipt!)!;
            // Noted before the answer is given, so a delivery the game turns down is counted too.
            Delivered.Add((string)receipt["TransactionID"]!);
            return take;
        }

        public void OnPurchaseFailed(StoreProduct product, E_PurchaseFailureReason reason)
        {
        }
    }

    private static (DesktopStore Store, Listener Listener) Start(TestWorld world, bool take)
    {
        var store = new DesktopStore { Mode = new StoreMode(StoreMode.E_Kind.Succeed) };
        var listener = new Listener(take);
        store.Initialize([StoreRig.Sku], listener);
        // One step lets the store act on Initialize before the caller buys or looks at what was
        // delivered.
        world.Host.Step();
        return (store, listener);
    }

    [Fact]
    public void An_order_the_game_did_not_take_is_delivered_again_at_the_next_start_and_then_forgotten()
    {
        string settings = _folder.File("settings.json");
        string order;
        using (var first = new TestWorld(sampleTables: true, settingsPath: settings))
        {
            // Turning the order down keeps it in the settings file, which the next world opens.
            var (store, listener) = Start(first, take: false);
            store.InitiatePurchase(store.WithId(StoreRig.Sku)!);
            first.Host.Step();
            order = Assert.Single(listener.Delivered);
        }

        using (var second = new TestWorld(sampleTables: true, settingsPath: settings))
        {
            var (store, listener) = Start(second, take: true);
            second.Host.Step();
            // No purchase is made in this world, so the order can only come from what the first
            // one stored. Taking it empties the unconfirmed list, and the third start delivers
            // nothing.
            Assert.Equal([order], listener.Delivered);
            Assert.Empty(store.Unconfirmed());
        }

        using var third = new TestWorld(sampleTables: true, settingsPath: settings);
        Assert.Empty(Start(third, take: true).Listener.Delivered);
    }

    /// <summary>
    /// A stop at the moment the server is to learn of the payment (the settings file copied then, as
    /// a kill would leave it): the next start of the same face tells the server again, delivers the
    /// order, and then it waits no more.
    /// </summary>
    [Theory]
    [InlineData(DesktopStore.DeviceFace)]
    [InlineData(DesktopStore.AdapterFace)]
    [InlineData(DesktopStore.PluginFace)]
    public void An_order_paid_the_moment_before_a_stop_is_delivered_at_the_next_start(string face)
    {
        string settings = _folder.File("settings.json"), killed = _folder.File("killed.json");
        string issued = string.Empty;
        using (var first = new TestWorld(sampleTables: true, settingsPath: settings))
        {
            var store = new DesktopStore { Mode = new StoreMode(StoreMode.E_Kind.Succeed) };
            // The copy freezes the file at the moment the order is announced, while the first
            // world carries on with its own file. The order must therefore be saved before this
            // callback runs, or the copy would not contain it.
            store.OrderIssued = (order, _, _) =>
            {
                issued = order;
                File.Copy(settings, killed, overwrite: true);
            };
            Open(store, face);
            first.Host.Step();
            Buy(store, face);
            first.Host.Step();
            // Shows that the callback ran, and so that the copy exists for the second world.
            Assert.NotEmpty(issued);
        }

        using var second = new TestWorld(sampleTables: true, settingsPath: killed);
        var again = new DesktopStore { Mode = new StoreMode(StoreMode.E_Kind.Succeed) };
        var told = new List<string>();
        again.OrderIssued = (order, _, _) => told.Add(order); // the server may not have heard of it before the stop
        // The same face is opened again and nothing is bought; the order has to come from the
        // copied file.
        var redelivered = Open(again, face);
        second.Host.Step();
        second.Host.Step();
        // Exactly one delivery and one announcement, both for the order issued before the stop.
        Assert.Equal([issued], redelivered);
        Assert.Equal([issued], told);
        Assert.Empty(again.Unconfirmed());
    }

    // A face started as its bridge starts it, recording each order the game is handed and taking it.
    private static List<string> Open(DesktopStore store, string face)
    {
        // The list is handed back while still empty and fills as the host steps, so callers must
        // read it after stepping.
        var delivered = new List<string>();
        switch (face)
        {
            case DesktopStore.DeviceFace:
                var listener = new Listener(take: true);
                store.Initialize([StoreRig.Sku], listener);
                return listener.Delivered;
            case DesktopStore.AdapterFace:
                // The order id comes with the payment answer and is kept for the verification
                // answer, from which only the status is read. It therefore serves one order at a
                // time.
                string checking = string.Empty;
                store.Create("AltStoreBilling", (method, json) =>
                {
                    var answer = System.Text.Json.Nodes.JsonNode.Parse(json)!;
                    if (method == "PaymentResponse")
                    {
                        checking = (string)answer["result"]!["txid"]!;
                        // This face delivers in two stages: the receipt is sent back for
                        // verification, and the order counts as delivered only when that answer
                        // has status 0.
                        store.Call("verifyReceipt", "app", checking, (string)answer["result"]!["receipt"]!);
                    }
                    else if (method == "ReceiptVerificationResponse" && (int)answer["status"]! == 0)
                    {
                        delivered.Add(checking);
                    }
                }, debug: false);
                break;
            default:
                store.AddProductToBuy(StoreRig.Sku);
                // Subscribed before LoadStore, so that an order delivered again during loading is
                // not missed.
                store.TransactionComplete += t => delivered.Add(t.TransactionId);
                store.LoadStore();
                break;
        }

        return delivered;
    }

    private static void Buy(DesktopStore store, string face)
    {
        // The face must be the one the store was opened with, since each has its own call for
        // buying and its own way of delivering.
        switch (face)
        {
            case DesktopStore.DeviceFace: store.InitiatePurchase(store.WithId(StoreRig.Sku)!); break;
            case DesktopStore.AdapterFace: store.Call("requestPayment", "app", StoreRig.Sku, "Oracle pouch", "tid", "-"); break;
            default: store.BuyProduct(StoreRig.Sku); break;
        }
    }

    [Fact]
    public void A_taken_order_is_not_delivered_again()
    {
        string settings = _folder.File("settings.json");
        using (var first = new TestWorld(sampleTables: true, settingsPath: settings))
        {
            var (store, _) = Start(first, take: true);
            store.InitiatePurchase(store.WithId(StoreRig.Sku)!);
            first.Host.Step();
            // Taken at the first delivery, so it is already forgotten before the world closes; the
            // next start on the same file must stay silent.
            Assert.Empty(store.Unconfirmed());
        }

        using var second = new TestWorld(sampleTables: true, settingsPath: settings);
        Assert.Empty(Start(second, take: true).Listener.Delivered);
    }
}
