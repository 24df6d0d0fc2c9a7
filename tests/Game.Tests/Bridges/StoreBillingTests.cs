/*
 * Drives BHStoreBilling through a StoreRig, which joins the desktop store, an in-process peer and
 * a recording lobby. A purchase goes from BuyProductID to the store or, as a product with a
 * receipt, straight into ProcessPurchase; an accepted receipt is recorded in Pending, sent to the
 * peer for checking, and removed after the answer. The tests watch this from four sides: the
 * store's Calls, the peer's ServerLines and ShopRequests, and the lobby's Calls. Most need Start
 * first, because an unanswered store refuses to work, and Run afterwards so that messages reach
 * the peer.
 */
using System.Text.Json;
using Game.Bridges;
using Game.Data;
using Game.Data.Tables;
using Game.Platform;

namespace Game.Tests.Bridges;

/// <summary>The device store's bridge on the desktop store: registration, buying, the paid receipt's walk and the failures.</summary>
public sealed class StoreBillingTests : IDisposable
{
    private readonly StoreRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// "~" stands for no product in that store, so a test names the columns it cares about and
    /// leaves the others unsold.
    /// </summary>
    private static NewShopDB Row(int index, int tab, string cost, string google, string apple = "~", string global = "~") => new()
    {
        newshop_index = index, tab_index = tab, cost_type = cost, google_sku = google, apple_sku = apple, apple_sku_global = global, onestore_sku = "~",
    };

    /// <summary>
    /// The runtime picks the store column, with each editor standing in for one: Windows for
    /// google_sku, OSX for Apple. On Apple the edition then chooses between apple_sku and
    /// apple_sku_global. A Windows player has no store, so nothing is registered.
    /// </summary>
    [Theory]
    [InlineData(E_RuntimePlatform.Android, PlatformType.GOOGLE, "g_cash")]
    [InlineData(E_RuntimePlatform.WindowsEditor, PlatformType.GOOGLE, "g_cash")]
    [InlineData(E_RuntimePlatform.IPhonePlayer, PlatformType.IOS, "a_cash")]
    [InlineData(E_RuntimePlatform.IPhonePlayer, PlatformType.IOS_GLOBAL, "gl_cash")]
    [InlineData(E_RuntimePlatform.OSXEditor, PlatformType.IOS_GLOBAL, "gl_cash")]
    [InlineData(E_RuntimePlatform.WindowsPlayer, PlatformType.GOOGLE, "")]
    public void Only_cash_rows_outside_tab_0_with_a_product_of_this_store_are_registered(E_RuntimePlatform runtime, PlatformType edition, string expected)
    {
        PlatformServices.Runtime = runtime;
        var gd = new GameData { platformType = edition };
        // Rows 1 to 3 each break one rule (tab 0, a cost other than cash, no product in the
        // stores) and meet the others, so a dropped rule would add its row to the result. Row 4
        // meets them all.
        gd.dicNewShopDB[1] = Row(1, 0, "cash", "g_tab0", "a_tab0", "gl_tab0");
        gd.dicNewShopDB[2] = Row(2, 1, "gold", "g_gold", "a_gold", "gl_gold");
        gd.dicNewShopDB[3] = Row(3, 1, "cash", "~", "~", "~");
        gd.dicNewShopDB[4] = Row(4, 2, "cash", "g_cash", "a_cash", "gl_cash");

        Assert.Equal(expected, string.Join(",", BHStoreBilling.RegisteredProducts(gd)));
    }

    [Fact]
    public void A_purchase_before_the_store_answered_or_of_an_unknown_product_is_refused_to_the_server_and_the_overlay_goes()
    {
        // Called before Start on purpose, to meet the store while it is not initialized; the
        // second attempt, after Start, fails on the product instead.
        _rig.Billing.BuyProductID(StoreRig.Sku);
        _rig.Start();
        _rig.Billing.BuyProductID("no_such_product");
        _rig.Run();

        Assert.Equal(["BuyProductID FAIL. Not initialized. SKU =" + StoreRig.Sku, "BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase"], _rig.ServerLines);
        Assert.Equal(2, _rig.Lobby.Calls.Count(c => c == "hide"));
        // Both refusals happen in the bridge, before the store is asked.
        Assert.DoesNotContain(_rig.Store.Calls, c => c.StartsWith("purchase", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(E_PurchaseFailureReason.PurchasingUnavailable)]
    [InlineData(E_PurchaseFailureReason.ExistingPurchasePending)]
    [InlineData(E_PurchaseFailureReason.ProductUnavailable)]
    [InlineData(E_PurchaseFailureReason.SignatureInvalid)]
    [InlineData(E_PurchaseFailureReason.UserCancelled)]
    [InlineData(E_PurchaseFailureReason.PaymentDeclined)]
    [InlineData(E_PurchaseFailureReason.DuplicateTransaction)]
    [InlineData(E_PurchaseFailureReason.Unknown)]
    public void A_failed_purchase_hides_the_overlay_and_tells_the_server_unless_cancelled(E_PurchaseFailureReason reason)
    {
        _rig.Store.Mode = new StoreMode(StoreMode.E_Kind.Fail, reason);
        _rig.Start();
        _rig.Billing.BuyProductID(StoreRig.Sku);
        _rig.Run();

        string line = $"OnPurchaseFailed: FAIL. Product: '{StoreRig.Sku}', PurchaseFailureReason: {reason}";
        // A cancel is the player's own choice and sends no line; the other reasons each send one.
        Assert.Equal(reason == E_PurchaseFailureReason.UserCancelled ? [] : [line], _rig.ServerLines);
        // A duplicate is the one failure whose product gets confirmed to the store. It also shows
        // the error text on the ticker, before the overlay goes; the closing "1" in that entry is
        // the time passed to SetMsg.
        bool duplicate = reason == E_PurchaseFailureReason.DuplicateTransaction;
        Assert.Equal(duplicate, _rig.Store.Calls.Contains("confirm " + StoreRig.Sku));
        Assert.Equal(duplicate ? ["ticker " + Game.UI.UIText.Get("TXT_ERROR_MSG") + " 1", "hide"] : ["hide"], _rig.Lobby.Calls);
        Assert.Empty(_rig.Pending.dicUnCompletedProduct);
        Assert.Empty(_rig.ShopRequests);
    }

    /// <summary>
    /// Signs the same order and product that the receipt names, which makes it valid. The "bad
    /// receipt" case below builds its own in order to sign a different product.
    /// </summary>
    private static PurchaseReceipt Google(DesktopStore store, string order, string sku) => new(PurchaseReceipt.Google, order, sku, store.Sign(order, sku));

    private static PurchaseReceipt Apple(DesktopStore store, string order, string sku) => new(PurchaseReceipt.Apple, order, sku, store.Sign(order, sku));

    /// <summary>
    /// Counted from 0, fields 1 to 3 of the expected text are the order, the product and the token.
    /// "tok:" marks a token that is the store's signature, which the test works out once it has a
    /// store; a text ending in "|" expects an empty token.
    /// </summary>
    public static TheoryData<string, string> Receipts => new()
    {
        { "two google", "google|GPA.2|frontier_1002|tok:GPA.2" },
        { "apple with payload", "apple|T.1|frontier_1001|PAYLOAD-1" },
        { "apple without payload", "apple|T.1|frontier_1001|" },
        { "apple of another product first", "apple|T.1|frontier_1001|PAYLOAD-1" },
    };

    [Theory]
    [MemberData(nameof(Receipts))]
    public void A_valid_receipt_records_the_purchase_it_names_and_asks_the_server(string name, string expected)
    {
        _rig.Start();
        GX.gd.SHOP_SPEC_TYPE = "shop";
        var store = _rig.Store;
        // The product is frontier_1001 in each case, yet "two google" must record GPA.2 with
        // frontier_1002: on Google the record follows the receipt, not the product handed in. On
        // Apple the product has to match, so the last case passes over T.0 and the Google entry
        // and takes T.1.
        var product = new StoreProduct(StoreRig.Sku);
        product.Receipt = name switch
        {
            "two google" => DesktopStore.UnifiedReceipt(DesktopStore.GooglePlay, "GPA.2", null, [Google(store, "GPA.1", "frontier_1001"), Google(store, "GPA.2", "frontier_1002")]),
            "apple with payload" => DesktopStore.UnifiedReceipt(DesktopStore.AppleAppStore, "T.1", "PAYLOAD-1", [Apple(store, "T.1", "frontier_1001")]),
            "apple without payload" => DesktopStore.UnifiedReceipt(DesktopStore.AppleAppStore, "T.1", null, [Apple(store, "T.1", "frontier_1001")]),
            _ => DesktopStore.UnifiedReceipt(DesktopStore.AppleAppStore, "T.1", "PAYLOAD-1", [Apple(store, "T.0", "frontier_1002"), Apple(store, "T.1", "frontier_1001"), Google(store, "GPA.9", "frontier_1002")]),
        };

        // The record is asserted before Run, because the peer's refusal removes it.
        Assert.True(_rig.Billing.ProcessPurchase(product));

        // Recorded before the server's answer; the peer never saw these orders and refuses them after.
        var r = Assert.Single(_rig.Pending.dicUnCompletedProduct.Values);
        // A Google purchase carries its signature as token and an Apple one the receipt's payload,
        // or an empty text when the payload is null.
        string token = expected.Split('|')[3].StartsWith("tok:", StringComparison.Ordinal) ? store.Sign("GPA.2", "frontier_1002") : expected.Split('|')[3];
        Assert.Equal(("google", expected.Split('|')[1], expected.Split('|')[2], token, "shop", "~"), (r.store_type, r.order_id, r.sku, r.token, r.spec_type, r.store_tid));
        _rig.Run();
        var check = Assert.Single(_rig.ShopRequests);
        Assert.Equal("BHShop/CheckReceipt", check.Path);
        Assert.Equal(expected.Split('|')[1], JsonDocument.Parse(check.Json).RootElement.GetProperty("order_id").GetString());
        Assert.Equal(["FAILED UNCOMPLETED PRODUCT HEAD : STEP-CHECK, STORE : google, ID : " + r.order_id + ", SKU : " + r.sku + ", SPEC : shop"], _rig.ServerLines);
        // A refused receipt is dropped, not kept for another try.
        Assert.Empty(_rig.Pending.dicUnCompletedProduct);
        Assert.Equal(["hide", "ticker " + Game.UI.UIText.Get(GameData.ReceiptRefusedTextKey) + " 1"], _rig.Lobby.Calls); // refused: the player is told
    }

    /// <summary>
    /// Three ways to end without an unlock: the runtime is an editor, the signature does not fit,
    /// or a valid receipt names another product. The last is the one reported to the server.
    /// </summary>
    [Theory]
    [InlineData("editor")]
    [InlineData("bad receipt")]
    [InlineData("no match")]
    public void A_purchase_that_is_not_unlocked_records_nothing_and_asks_nothing(string name)
    {
        _rig.Start();
        var store = _rig.Store;
        var product = new StoreProduct(StoreRig.Sku);
        switch (name)
        {
            case "editor":
                // Changed after Start, so the runtime is judged when the purchase is processed.
                // The receipt itself is correctly signed, which leaves the editor as the reason.
                PlatformServices.Runtime = E_RuntimePlatform.WindowsEditor;
                product.Receipt = DesktopStore.UnifiedReceipt(DesktopStore.GooglePlay, "GPA.1", null, [Google(store, "GPA.1", StoreRig.Sku)]);
                break;
            case "bad receipt":
                // The receipt names frontier_1001 but its signature was made for frontier_1002, so
                // the two disagree.
                product.Receipt = DesktopStore.UnifiedReceipt(DesktopStore.GooglePlay, "GPA.1", null, [new PurchaseReceipt(PurchaseReceipt.Google, "GPA.1", StoreRig.Sku, store.Sign("GPA.1", "frontier_1002"))]);
                break;
            default:
                // Signature and order are in order here; the product, frontier_1002 against the
                // frontier_1001 being bought, is what fails to match.
                product.Receipt = DesktopStore.UnifiedReceipt(DesktopStore.AppleAppStore, "T.1", "PAYLOAD", [Apple(store, "T.1", "frontier_1002")]);
                break;
        }

        // True here as well as for an unlocked purchase, so the return value does not tell whether
        // anything was recorded.
        Assert.True(_rig.Billing.ProcessPurchase(product));
        _rig.Run();

        Assert.Empty(_rig.Pending.dicUnCompletedProduct);
        Assert.Empty(_rig.ShopRequests);
        Assert.Equal(name == "no match" ? [$"ProcessPurchase: FAIL. No receipt of product '{StoreRig.Sku}', not unlocking content"] : [], _rig.ServerLines);
    }

    [Fact]
    public void The_store_price_of_a_product_is_its_table_price_on_the_global_editions_only()
    {
        _rig.Start();
        // The edition is switched after the store has started, so it is read at each price
        // request. The code is the return value and the price comes through the out parameter.
        GX.gd.platformType = PlatformType.GOOGLE_GLOBAL;
        Assert.Equal("KRW", GX.gd.GetUICurrencyCodeAndPrice(StoreRig.Sku, out string price));
        Assert.Equal("1200", price);
        // The price a cell shows: the code and the price written together, as the table prices are.
        Assert.Equal("KRW1200", GX.gd.GetUICashGoogleorIosCostValue(new Game.Data.Tables.NewShopDB { google_sku = StoreRig.Sku, cost_value = 1200 }));

        // Outside the global editions both results are empty strings, not null, although the store
        // knows the product.
        GX.gd.platformType = PlatformType.GOOGLE;
        Assert.Equal(string.Empty, GX.gd.GetUICurrencyCodeAndPrice(StoreRig.Sku, out price));
        Assert.Equal(string.Empty, price);
    }

    [Fact]
    public void Restore_is_refused_before_the_store_answered_and_elsewhere_than_on_apple_players()
    {
        _rig.Billing.RestorePurchases();
        _rig.Run();
        Assert.Equal(["RestorePurchases FAIL. Not initialized."], _rig.ServerLines);

        _rig.Start();
        // The store has answered by now but the runtime is not yet an Apple player, so this call
        // is dropped without a line to the server. After the switch below, the same call reaches
        // the store, which accounts for the single "restore".
        _rig.Billing.RestorePurchases();
        PlatformServices.Runtime = E_RuntimePlatform.IPhonePlayer;
        _rig.Billing.RestorePurchases();
        _rig.Run();
        Assert.Equal(["RestorePurchases FAIL. Not initialized."], _rig.ServerLines);
        Assert.Equal(1, _rig.Store.Calls.Count(c => c == "restore"));
    }
}
