using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Hosting;
using Engine.Settings;
using Game.Data.Tables;
using Game.UI;

namespace Game.Platform;

/// <summary>
/// The desktop's one store, behind all three store faces: the device store's service, the
/// alternative Android store's adapter and the App Store plug-in. It sells the shop table's cash
/// products at their table prices; a purchase is answered as <see cref="Mode"/> says, by default
/// through the pay dialog. Each paid order gets an order id unique to this installation and a token
/// signed with the installation's key (<see cref="StoreReceiptToken"/>); the order is announced to
/// <see cref="OrderIssued"/>, which the program hands to the local server. Answers arrive on the
/// next frame, as a platform's would.
/// </summary>
public sealed class DesktopStore : IStoreService, IStoreController, IStoreExtensions, IStoreAdapter, IStorePlugin
{
    /// <summary>The settings-store entries of this installation's key and its last order number.</summary>
    public const string KeyEntry = "store.installationKey";
    public const string SerialEntry = "store.orderSerial";

    /// <summary>The settings-store entry of the paid orders the game has not yet taken: each is delivered again at the next start of its face.</summary>
    public const string UnconfirmedEntry = "store.unconfirmed";

    /// <summary>The faces an order was paid through, as its waiting entry names them.</summary>
    public const string DeviceFace = "device";
    public const string AdapterFace = "adapter";
    public const string PluginFace = "plugin";

    public const string OrderPrefix = "DSK-";
    public const string GooglePlay = "GooglePlay";
    public const string AppleAppStore = "AppleAppStore";

    /// <summary>The alternative store's success code, and the code it gives a cancelled payment.</summary>
    public const string PaymentOk = "0000";
    public const string PaymentCancelled = "1001";

    private readonly List<StoreProduct> _products = new();
    private readonly Dictionary<string, string> _adapterOrders = new(StringComparer.Ordinal);
    private readonly List<string> _pluginProducts = new();
    private readonly Queue<(string Order, string Product, string Token)> _adapterRedeliveries = new();
    private IStoreListener? _listener;
    private Action<string, string>? _deliver;
    private byte[]? _key;
    private string _installation = string.Empty;

    public StoreMode Mode { get; set; } = StoreMode.Ask;

    /// <summary>The pay dialog of the ask mode; without one, an asked purchase fails as unavailable.</summary>
    public IStoreDialog? Dialog { get; set; }

    /// <summary>Told of every paid order: order id, product id, token.</summary>
    public Action<string, string, string>? OrderIssued { get; set; }

    /// <summary>Told when one of the store's faces starts, before any order is delivered (the server then trusts this installation).</summary>
    public Action? Started { get; set; }

    /// <summary>What the game asked of the store, in order (no tokens).</summary>
    public List<string> Calls { get; } = new();

    public event Action<StorePluginResult>? StoreKitInitComplete;

    public event Action<StoreTransaction>? TransactionComplete;

    public event Action<StorePluginResult>? RestoreComplete;

    public event Action<string>? VerificationComplete;

    public IReadOnlyList<StoreProduct> Products => _products;

    public int AvailableProductCount => _products.Count(p => p.AvailableToPurchase);

    /// <summary>This installation's signing key, made on first use and kept in the settings store. Not for display.</summary>
    public ReadOnlySpan<byte> InstallationKey()
    {
        EnsureInstallation();
        return _key!;
    }

    // ---- The device store's face.

    public void Initialize(IReadOnlyList<string> consumableIds, IStoreListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Calls.Add("initialize " + string.Join(",", consumableIds));
        _listener = listener;
        Started?.Invoke();
        _products.Clear();
        _products.AddRange(consumableIds.Distinct(StringComparer.Ordinal).Select(Describe).OfType<StoreProduct>());
        Later(() =>
        {
            listener.OnInitialized(this, this);
            RedeliverUnconfirmed();
        });
    }

    /// <summary>The paid orders the game had not taken when it last stopped, as a store keeps them.</summary>
    public IReadOnlyList<(string Order, string Product, string Token)> Unconfirmed() =>
        [.. Waiting().Select(static w => (w.Order, w.Product, w.Token))];

    /// <summary>The waiting orders of one face.</summary>
    public IReadOnlyList<(string Order, string Product, string Token)> Unconfirmed(string face) =>
        [.. Waiting().Where(w => w.Face == face).Select(static w => (w.Order, w.Product, w.Token))];

    private List<WaitingOrder> Waiting()
    {
        var list = new List<WaitingOrder>();
        try
        {
            if (JsonNode.Parse(Prefs()?.GetString(UnconfirmedEntry) is { Length: > 0 } text ? text : "[]") is JsonArray orders)
            {
                foreach (var o in orders)
                {
                    list.Add(new WaitingOrder(
                        (string?)o?["order"] ?? string.Empty, (string?)o?["product"] ?? string.Empty,
                        (string?)o?["token"] ?? string.Empty, (string?)o?["face"] ?? DeviceFace));
                }
            }
        }
        catch (JsonException)
        {
            // A damaged entry delivers nothing; the orders stay with the server's ledger.
        }

        return list;
    }

    // The entry and the order number are written together, so one save holds both or neither.
    private void KeepWaiting(IEnumerable<WaitingOrder> orders, int? serial = null)
    {
        if (Prefs() is not { } store)
        {
            return;
        }

        var list = new JsonArray();
        foreach (var w in orders)
        {
            list.Add(new JsonObject { ["order"] = w.Order, ["product"] = w.Product, ["token"] = w.Token, ["face"] = w.Face });
        }

        if (serial is { } number)
        {
            store.SetInt(SerialEntry, number);
        }

        store.SetString(UnconfirmedEntry, list.ToJsonString());
        store.Save();
    }

    private void Forget(string order) => KeepWaiting(Waiting().Where(w => w.Order != order));

    /// <summary>
    /// A paid order: its number and its waiting entry are saved in one write before the server is
    /// told it was paid, so a stop at any moment after the payment leaves an order the next start
    /// delivers, and a stop before it leaves nothing paid.
    /// </summary>
    private (string Order, string Token) Pay(string face, string productId, bool bad)
    {
        EnsureInstallation();
        int serial = (Prefs()?.GetInt(SerialEntry) ?? _serial) + 1;
        _serial = serial;
        string order = string.Create(CultureInfo.InvariantCulture, $"{OrderPrefix}{_installation}-{serial:D6}");
        string token = bad ? Sign(order, productId + "?") : Sign(order, productId);
        KeepWaiting([.. Waiting(), new WaitingOrder(order, productId, token, face)], serial);
        Engine.Diagnostics.Log.Info($"The store keeps order {order} waiting.");
        if (!bad)
        {
            OrderIssued?.Invoke(order, productId, token);
        }

        return (order, token);
    }

    // A paid order is kept until the game has taken it: the game confirms by returning from its
    // purchase handler, and a stop before that leaves the order to be delivered again.
    private void Deliver(StoreProduct product, string order, string token)
    {
        Engine.Diagnostics.Log.Info($"The store delivers order {order}.");
        product.Receipt = UnifiedReceipt(GooglePlay, order, token, [new PurchaseReceipt(PurchaseReceipt.Google, order, product.Id, token)]);
        if (_listener?.ProcessPurchase(product) == true)
        {
            Forget(order);
        }
    }

    private void RedeliverUnconfirmed()
    {
        foreach (var (order, productId, token) in Unconfirmed(DeviceFace))
        {
            if (WithId(productId) is { } product)
            {
                Redelivering(order, productId, token);
                Deliver(product, order, token);
            }
        }
    }

    // A stop may have come between the saved order and the server's hearing of it: a waiting order
    // whose token checks is announced again (the server keeps an order once).
    private void Redelivering(string order, string productId, string token)
    {
        Calls.Add("redeliver " + productId);
        if (StoreReceiptToken.Verify(InstallationKey(), order, productId, token))
        {
            OrderIssued?.Invoke(order, productId, token);
        }
    }

    public IReceiptValidator CreateValidator(string googlePublicKey, string appleRootCertificate, string applicationId) => new Validator(this);

    public StoreProduct? WithId(string id) => _products.Find(p => p.Id == id);

    public void InitiatePurchase(StoreProduct product)
    {
        Calls.Add("purchase " + product.Id);
        Answer(product, paid: bad => Later(() =>
        {
            var (order, token) = Pay(DeviceFace, product.Id, bad);
            Deliver(product, order, token);
        }), failed: reason => Later(() => _listener?.OnPurchaseFailed(product, reason)));
    }

    public void ConfirmPendingPurchase(StoreProduct product) => Calls.Add("confirm " + product.Id);

    public void RestoreTransactions(Action<bool> done)
    {
        Calls.Add("restore");
        Later(() => done(true));
    }

    /// <summary>The unified receipt text: the store, the transaction, the payload and the receipts it holds.</summary>
    public static string UnifiedReceipt(string store, string transactionId, string? payload, IEnumerable<PurchaseReceipt> receipts)
    {
        var list = new JsonArray();
        foreach (var r in receipts)
        {
            list.Add(new JsonObject { ["kind"] = r.Kind, ["transactionId"] = r.TransactionId, ["productId"] = r.ProductId, ["token"] = r.PurchaseToken });
        }

        var o = new JsonObject { ["Store"] = store, ["TransactionID"] = transactionId, ["Receipts"] = list };
        if (payload is not null)
        {
            o["Payload"] = payload;
        }

        return o.ToJsonString();
    }

    /// <summary>The token this installation gives an order of a product.</summary>
    public string Sign(string orderId, string productId) => StoreReceiptToken.Sign(InstallationKey(), orderId, productId);

    // ---- The alternative Android store's face.

    public bool Create(string receiverName, Action<string, string> deliver, bool debug)
    {
        Calls.Add("adapter " + receiverName);
        _deliver = deliver;
        Started?.Invoke();
        _adapterRedeliveries.Clear();
        foreach (var waiting in Unconfirmed(AdapterFace))
        {
            _adapterRedeliveries.Enqueue(waiting);
        }

        Later(RedeliverNextToAdapter);
        return true;
    }

    // The adapter's game keeps one payment at a time, so its waiting orders go one after another:
    // the next once the check of the last one was answered.
    private void RedeliverNextToAdapter()
    {
        if (_adapterRedeliveries.TryDequeue(out var waiting))
        {
            Redelivering(waiting.Order, waiting.Product, waiting.Token);
            _adapterOrders[waiting.Order] = waiting.Product;
            Deliver("PaymentResponse", Paid(waiting.Order, waiting.Token));
        }
    }

    private static JsonObject Paid(string order, string token) =>
        new() { ["result"] = new JsonObject { ["code"] = PaymentOk, ["txid"] = order, ["receipt"] = token } };

    public void Call(string method, params object[] args)
    {
        Calls.Add(method);
        switch (method)
        {
            case "requestPayment" when args.Length >= 3:
                string sku = Convert.ToString(args[1], CultureInfo.InvariantCulture) ?? string.Empty;
                var product = Describe(sku) ?? new StoreProduct(sku) { Title = Convert.ToString(args[2], CultureInfo.InvariantCulture) ?? sku };
                Answer(product, paid: bad => Later(() =>
                {
                    var (order, token) = Pay(AdapterFace, sku, bad);
                    _adapterOrders[order] = sku;
                    Deliver("PaymentResponse", Paid(order, token));
                }), failed: reason => Later(() =>
                {
                    if (reason == E_PurchaseFailureReason.UserCancelled)
                    {
                        Deliver("PaymentResponse", new JsonObject { ["result"] = new JsonObject { ["code"] = PaymentCancelled } });
                    }
                    else
                    {
                        Deliver("PaymentError", new JsonObject { ["errorCode"] = ((int)reason).ToString(CultureInfo.InvariantCulture), ["errorMessage"] = reason.ToString() });
                    }
                }));
                break;
            case "verifyReceipt" when args.Length >= 3:
                string txid = Convert.ToString(args[1], CultureInfo.InvariantCulture) ?? string.Empty;
                string receipt = Convert.ToString(args[2], CultureInfo.InvariantCulture) ?? string.Empty;
                Later(() =>
                {
                    if (_adapterOrders.TryGetValue(txid, out string? paid) && StoreReceiptToken.Verify(InstallationKey(), txid, paid, receipt))
                    {
                        Deliver("ReceiptVerificationResponse", new JsonObject { ["status"] = 0, ["detail"] = string.Empty, ["message"] = string.Empty, ["product"] = new JsonArray(new JsonObject { ["product_id"] = paid }) });
                    }
                    else
                    {
                        Deliver("ReceiptVerificationResponse", new JsonObject { ["status"] = 9, ["detail"] = "9", ["message"] = "The receipt does not check." });
                    }

                    // The game took the answer of the check, whichever it was: the order waits no more.
                    if (_adapterOrders.Remove(txid))
                    {
                        Forget(txid);
                    }

                    RedeliverNextToAdapter();
                });
                break;
        }
    }

    // ---- The App Store plug-in's face.

    public void AddProductToBuy(string productId)
    {
        if (!_pluginProducts.Contains(productId, StringComparer.Ordinal))
        {
            _pluginProducts.Add(productId);
        }
    }

    public void LoadStore()
    {
        Calls.Add("load store " + string.Join(",", _pluginProducts));
        Started?.Invoke();
        _products.Clear();
        _products.AddRange(_pluginProducts.Select(Describe).OfType<StoreProduct>());
        Later(() =>
        {
            StoreKitInitComplete?.Invoke(new StorePluginResult(true, 0, string.Empty));
            foreach (var (order, productId, token) in Unconfirmed(PluginFace))
            {
                Redelivering(order, productId, token);
                Complete(new StoreTransaction(productId, order, token, E_TransactionState.Restored));
            }
        });
    }

    // The plug-in's game takes a transaction in its handler; once that returns, the order waits no more.
    private void Complete(StoreTransaction transaction)
    {
        TransactionComplete?.Invoke(transaction);
        Forget(transaction.TransactionId);
    }

    public void BuyProduct(string productId)
    {
        Calls.Add("buy " + productId);
        var product = Describe(productId) ?? new StoreProduct(productId);
        Answer(product, paid: bad => Later(() =>
        {
            var (order, token) = Pay(PluginFace, productId, bad);
            Complete(new StoreTransaction(productId, order, token, E_TransactionState.Purchased));
        }), failed: reason => Later(() => TransactionComplete?.Invoke(
            new StoreTransaction(productId, string.Empty, string.Empty, E_TransactionState.Failed, (int)reason, reason.ToString()))));
    }

    /// <summary>Raises the plug-in's restore answer, as the App Store would after a restore request.</summary>
    public void RaiseRestoreComplete(StorePluginResult result) => RestoreComplete?.Invoke(result);

    /// <summary>Raises the plug-in's verification answer.</summary>
    public void RaiseVerificationComplete(string response) => VerificationComplete?.Invoke(response);

    // ---- Shared.

    /// <summary>One purchase by the mode: paid (true for a receipt that will not check), failed with a reason, or nothing.</summary>
    private void Answer(StoreProduct product, Action<bool> paid, Action<E_PurchaseFailureReason> failed)
    {
        var mode = Mode;
        switch (mode.Kind)
        {
            case StoreMode.E_Kind.Succeed: paid(false); break;
            case StoreMode.E_Kind.BadReceipt: paid(true); break;
            case StoreMode.E_Kind.Cancel: failed(E_PurchaseFailureReason.UserCancelled); break;
            case StoreMode.E_Kind.Fail: failed(mode.Reason); break;
            case StoreMode.E_Kind.Silent: break;
            default:
                if (Dialog is not { } dialog)
                {
                    failed(E_PurchaseFailureReason.PurchasingUnavailable);
                    break;
                }

                Engine.Diagnostics.Log.Info($"The store asks to pay for {product.Id}.");
                dialog.Ask(product.Title, product.LocalizedPriceString, pay =>
                {
                    if (pay)
                    {
                        paid(false);
                    }
                    else
                    {
                        failed(E_PurchaseFailureReason.UserCancelled);
                    }
                });
                break;
        }
    }

    private void Deliver(string method, JsonNode answer)
    {
        if (_deliver is { } deliver)
        {
            deliver(method, answer.ToJsonString());
        }
    }

    private static void Later(Action action) => World.Current.MainThread.Post(action);

    /// <summary>The product a store id names among the shop's cash rows: its name and its table price.</summary>
    private static StoreProduct? Describe(string id)
    {
        foreach (var row in GX.gd.dicNewShopDB.Values)
        {
            if (row.cost_type != "cash" || id == "~")
            {
                continue;
            }

            bool apple = id == row.apple_sku || id == row.apple_sku_global;
            if (!apple && id != row.google_sku && id != row.onestore_sku)
            {
                continue;
            }

            return apple
                ? new StoreProduct(id) { Title = UIText.Get(row.data_name), LocalizedPrice = (decimal)row.cost_cash_ios, IsoCurrencyCode = "USD", LocalizedPriceString = "$" + ((decimal)row.cost_cash_ios).ToString("0.00", CultureInfo.InvariantCulture) }
                : new StoreProduct(id) { Title = UIText.Get(row.data_name), LocalizedPrice = row.cost_value, IsoCurrencyCode = "KRW", LocalizedPriceString = "\u20a9" + row.cost_value.ToString("#,0", CultureInfo.InvariantCulture) };
        }

        return null;
    }

    private int _serial;

    private void EnsureInstallation()
    {
        if (_key is not null)
        {
            return;
        }

        var store = Prefs();
        string kept = store?.GetString(KeyEntry) ?? string.Empty;
        byte[]? key = null;
        if (kept.Length > 0)
        {
            try
            {
                key = Convert.FromBase64String(kept);
            }
            catch (FormatException)
            {
                key = null;
            }
        }

        if (key is not { Length: StoreReceiptToken.KeyBytes })
        {
            key = RandomNumberGenerator.GetBytes(StoreReceiptToken.KeyBytes);
            if (store is not null)
            {
                store.SetString(KeyEntry, Convert.ToBase64String(key));
                store.Save();
            }
        }

        _key = key;

        // The installation's name in its order ids: a digest of the key, which it does not reveal.
        _installation = Convert.ToHexStringLower(SHA256.HashData(key))[..8];
    }

    private static KeyValueStore? Prefs() => World.CurrentOrNull?.Settings;

    public override string ToString() => $"desktop store ({Mode.Kind})";

    private sealed record WaitingOrder(string Order, string Product, string Token, string Face);

    /// <summary>The local check: every receipt's token must be this installation's signature of its order and product.</summary>
    private sealed class Validator(DesktopStore store) : IReceiptValidator
    {
        public IReadOnlyList<PurchaseReceipt> Validate(string unifiedReceipt)
        {
            var found = new List<PurchaseReceipt>();
            try
            {
                if (JsonNode.Parse(unifiedReceipt)?["Receipts"] is not JsonArray receipts)
                {
                    throw new ReceiptSecurityException("The receipt holds no receipts.");
                }

                foreach (var r in receipts)
                {
                    var receipt = new PurchaseReceipt(
                        (string?)r?["kind"] ?? string.Empty, (string?)r?["transactionId"] ?? string.Empty,
                        (string?)r?["productId"] ?? string.Empty, (string?)r?["token"] ?? string.Empty);
                    if (!StoreReceiptToken.Verify(store.InstallationKey(), receipt.TransactionId, receipt.ProductId, receipt.PurchaseToken))
                    {
                        throw new ReceiptSecurityException("A receipt's signature does not check.");
                    }

                    found.Add(receipt);
                }
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
            {
                throw new ReceiptSecurityException("The receipt cannot be read.", e);
            }

            return found;
        }
    }
}
