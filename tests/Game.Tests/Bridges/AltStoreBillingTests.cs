/*
 * Drives the alternative store's bridge and the App Store bridge with hand-made answers and checks
 * what reaches the store adapter, the pending purchases, the shop requests and the lobby overlay.
 * An alternative store payment goes from RequestPaymenet to PaymentResponse, which asks the
 * adapter to verify the receipt, and from there to ReceiptVerificationResponse, which records the
 * purchase and has it checked. RecordingAdapter sends no answers back, so the tests play the
 * store's part themselves. The bridges and GX are shared statics, so the constructor points them
 * at this test's recorders. Requests and overlay calls that are queued need _rig.Run before they
 * can be asserted.
 */
using System.Text.Json;
using Engine.Randomness;
using Game.Bridges;
using Game.Data;
using Game.Net.Records;
using Game.Platform;
using Game.Startup;

namespace Game.Tests.Bridges;

/// <summary>The alternative Android store's bridge and the App Store plug-in's, on the peer rig.</summary>
public sealed class AltStoreBillingTests : IDisposable
{
    private const string OneSku = "frontier_1001_one";

    private readonly StoreRig _rig = new();
    private readonly RecordingAdapter _adapter = new();

    public AltStoreBillingTests()
    {
        // Field initialisers run before this body, so the rig is already built when its platform
        // and store adapter are replaced here. With the order reversed, the rig's set-up could
        // undo these settings.
        GX.gd.platformType = PlatformType.ONESTORE;
        PlatformServices.StoreAdapter = _adapter;
        // The bridge is a singleton, so its message box is pointed at the list of this test
        // instance. Title and text are joined with a bar, which lets one string check both.
        AltStoreBilling.Instance.ShowMessageBox = (title, text) => Boxes.Add(title + "|" + text);
        GX.gd.SHOP_SPEC_TYPE = "shop";
    }

    private List<string> Boxes { get; } = new();

    public void Dispose() => _rig.Dispose();

    private static AltStoreBilling Bridge => AltStoreBilling.Instance;

    /// <summary>
    /// Taken from the default client settings, so the expected calls follow the setting and do not
    /// repeat its value.
    /// </summary>
    private static string AppId => ClientSettings.LoadDefault().GetString(AltStoreBilling.AppIdSetting);

    [Fact]
    public void The_transaction_id_joins_server_user_draw_and_server_time_and_the_name_loses_only_its_escaped_line_breaks()
    {
        GX.pd.tConnectServer = new T_WEB_SERVER_LIST { server_name = "s1" };
        GX.pd.user_index = 42;
        Bridge.TidRandom = new SeededRandom(11);
        // A second generator with the same seed gives the same first value. This matches only if
        // the bridge's first draw is the one used in the id and covers the same range, 0 to
        // 100000.
        int draw = new SeededRandom(11).Range(0, 100000);
        Bridge.Initialize();
        // The repeat must not create the adapter again: the expected calls hold a single "create".
        Bridge.Initialize();

        // The name holds two kinds of break: a backslash followed by the letter n, and a real line
        // break. The first becomes a space and the second stays, which gives "Oracle pouch", a
        // line break, "of two".
        Bridge.RequestPaymenet(OneSku, "Oracle\\npouch\nof two");

        // Read without running the rig after the request, so it is expected to equal the time
        // inside the id.
        long time = MgrTime.Instance.GetCurrentTime();
        Assert.Equal($"s1/42/{draw}/{time}", Bridge.strTID);
        Assert.Equal(["create AltStoreBilling", $"requestPayment|{AppId}|{OneSku}|Oracle pouch\nof two|s1/42/{draw}/{time}|-"], _adapter.Calls);
    }

    [Fact]
    public void Exit_shuts_the_adapter_down_and_without_one_does_nothing()
    {
        // Initialize has not run, so there is no adapter to shut down and the call must leave the
        // list empty.
        Bridge.Exit();
        Assert.Empty(_adapter.Calls);

        Bridge.Initialize();
        Bridge.Exit();
        Assert.Equal(["create AltStoreBilling", "exit"], _adapter.Calls);
    }

    [Fact]
    public void A_payment_that_did_not_succeed_hides_the_overlay_and_records_nothing()
    {
        Bridge.Initialize();
        // A payment counts as paid on code "0000", as in the verified case below; 1001 must not
        // lead to a verifyReceipt call.
        Bridge.PaymentResponse("""{"result":{"code":"1001"}}""");
        Bridge.PaymentError("""{"errorCode":"5","errorMessage":"declined"}""");
        _rig.Run();

        // One hide for the refused answer and one for the error. Without them the overlay would
        // stay up after a failed payment.
        Assert.Equal(["hide", "hide"], _rig.Lobby.Calls);
        Assert.DoesNotContain(_adapter.Calls, c => c.StartsWith("verifyReceipt", StringComparison.Ordinal));
        Assert.Empty(_rig.Pending.dicUnCompletedProduct);
        Assert.Empty(_rig.ShopRequests);
        Assert.Empty(_rig.ServerLines);
    }

    /// <summary>
    /// The sku to record comes from the verification answer when that names a product. With an
    /// empty product list, or none at all, it falls back to the sku that was requested.
    /// </summary>
    [Theory]
    [InlineData("""{"status":0,"product":[{"product_id":"frontier_1002_one"}]}""", "frontier_1002_one")]
    [InlineData("""{"status":0,"product":[]}""", OneSku)]
    [InlineData("""{"status":0}""", OneSku)]
    public void A_verified_payment_is_recorded_under_the_store_and_its_transaction_and_checked(string answer, string sku)
    {
        Bridge.Initialize();
        Bridge.RequestPaymenet(OneSku, "Oracle pouch");
        Bridge.PaymentResponse("""{"result":{"code":"0000","txid":"TX-9","receipt":"RC-9"}}""");
        // The txid and receipt of the payment answer are passed on unchanged to the verification.
        Assert.Equal("verifyReceipt|" + AppId + "|TX-9|RC-9", _adapter.Calls[^1]);

        Bridge.ReceiptVerificationResponse(answer);

        var r = Assert.Single(_rig.Pending.dicUnCompletedProduct.Values);
        // The record is there before the rig runs, so a paid order is kept before the server is
        // asked about it. The store's txid serves as order id, and the id built at the request
        // goes in as store_tid.
        Assert.Equal(("onestore", "TX-9", sku, "RC-9", "shop", Bridge.strTID), (r.store_type, r.order_id, r.sku, r.token, r.spec_type, r.store_tid));
        _rig.Run();
        Assert.Equal("TX-9", JsonDocument.Parse(Assert.Single(_rig.ShopRequests).Json).RootElement.GetProperty("order_id").GetString());
        Assert.Equal(["hide", "ticker " + Game.UI.UIText.Get(GameData.ReceiptRefusedTextKey) + " 1"], _rig.Lobby.Calls); // refused: the player is told
    }

    /// <summary>
    /// Both failures end in the same box title. The text is built from detail and message when the
    /// answer has a status, and from errorCode and errorMessage when it is an error.
    /// </summary>
    [Theory]
    [InlineData("ReceiptVerificationResponse", """{"status":3,"detail":"D3","message":"expired"}""", "검증 오류|D3 expired")]
    [InlineData("ReceiptVerificationError", """{"errorCode":"E7","errorMessage":"no network"}""", "검증 오류|E7 no network")]
    public void A_failed_verification_shows_the_message_box_and_records_nothing(string method, string answer, string box)
    {
        Bridge.Initialize();
        // Goes in by method name, so the routing from the name to the handler is tested along with
        // the handler.
        Bridge.Receive(method, answer);
        _rig.Run();

        Assert.Equal([box], Boxes);
        Assert.Equal(["hide"], _rig.Lobby.Calls);
        Assert.Empty(_rig.Pending.dicUnCompletedProduct);
        Assert.Empty(_rig.ShopRequests);
    }

    [Fact]
    public void On_the_desktop_store_a_payment_ends_in_the_goods()
    {
        // Puts the rig's store in place of the recorder. The platform stays ONESTORE, so the
        // payment takes the alternative store's road but now gets real answers.
        PlatformServices.StoreAdapter = _rig.Store;
        long before = _rig.ServerGoods("oracle");
        _rig.Start();
        GX.gd.RequestPayment(StoreRig.Sku, "Oracle pouch", "shop");
        _rig.Run(0.5);

        Assert.Equal(["BHShop/CheckReceipt", "BHShop/ReceiptToGoods"], _rig.ShopRequests.Select(r => r.Path));
        // One purchase of StoreRig.Sku is worth 100 oracle on the server.
        Assert.Equal(before + 100, _rig.ServerGoods("oracle"));
        Assert.Equal(["wait", "hide"], _rig.Lobby.Calls);
    }

    [Theory]
    [InlineData(E_TransactionState.Deferred, false)]
    [InlineData(E_TransactionState.Failed, false)]
    [InlineData(E_TransactionState.Restored, true)]
    [InlineData(E_TransactionState.Purchased, true)]
    public void An_app_store_transaction_hides_the_overlay_and_only_a_paid_or_restored_one_is_handed_on(E_TransactionState state, bool recorded)
    {
        iOSBilling.init();
        // Lets the work queued by init finish before the transaction arrives.
        _rig.Run();

        iOSBilling.OnTransactionComplete(new StoreTransaction("frontier_1001_ios", "APL-1", "RECEIPT", state));

        Assert.Contains("hide", _rig.Lobby.Calls);
        // The pending purchases are keyed by order id. For a deferred or failed transaction the
        // lookup leaves r null, which is why the next line reads it only when a record is
        // expected.
        Assert.Equal(recorded, _rig.Pending.dicUnCompletedProduct.TryGetValue("APL-1", out var r));
        Assert.Equal(recorded ? ("apple", "APL-1", "RECEIPT", "~") : default, recorded ? (r!.store_type, r.order_id, r.token, r.store_tid) : default);
        _rig.Run();
        // A recorded transaction goes on to the receipt check and stops there: no ReceiptToGoods
        // follows for APL-1.
        Assert.Equal(recorded ? ["BHShop/CheckReceipt"] : [], _rig.ShopRequests.Select(q => q.Path));
    }

    [Fact]
    public void The_plug_in_registers_the_cash_products_once_and_its_answers_are_shown()
    {
        var popups = new List<string>();
        iOSBilling.ShowPopup = (title, text) => popups.Add(title + "|" + text);
        iOSBilling.init();
        iOSBilling.init();
        _rig.Run();

        // Two init calls must load the products a single time.
        Assert.Single(_rig.Store.Calls, c => c.StartsWith("load store frontier_1001_ios,", StringComparison.Ordinal));
        // Three answers, three popup forms: a failed start gives the code and description in the
        // text, a successful restore a fixed text, and a failed restore puts its code in the
        // title.
        iOSBilling.OnStoreKitInitComplete(new StorePluginResult(false, 4, "no store"));
        _rig.Store.RaiseRestoreComplete(new StorePluginResult(true, 0, string.Empty));
        _rig.Store.RaiseRestoreComplete(new StorePluginResult(false, 2, "refused"));
        Assert.Equal(["StoreKit Init Failed|Error code: 4\nError description:no store", "Success|Restore Compleated", "Error: 2|refused"], popups);
    }

    /// <summary>An adapter that records each request with its arguments.</summary>
    private sealed class RecordingAdapter : IStoreAdapter
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// Reports success so that the bridge goes on to use the adapter. The deliver callback is
        /// not kept, so answers come from the tests.
        /// </summary>
        public bool Create(string receiverName, Action<string, string> deliver, bool debug)
        {
            Calls.Add("create " + receiverName);
            return true;
        }

        /// <summary>
        /// Writes a call as one string, such as "verifyReceipt|app|TX-9|RC-9". The invariant
        /// culture keeps numbers the same on any machine, and a null argument becomes an empty
        /// part.
        /// </summary>
        public void Call(string method, params object[] args) => Calls.Add(string.Join("|", [method, .. args.Select(a => Convert.ToString(a, System.Globalization.CultureInfo.InvariantCulture))]));
    }
}
