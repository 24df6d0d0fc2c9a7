using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Randomness;
using Game.Data;
using Game.Net;
using Game.Platform;
using Game.Shop;
using Game.Startup;

namespace Game.Bridges;

/// <summary>
/// The alternative Android store's bridge: a payment, the store's check of its receipt, and a
/// verified purchase handed to the pending-purchase store and the server's receipt check. The
/// adapter answers by method name with one JSON text each, on the main thread. One payment at a
/// time: the last payment's ids are the ones a verification answer belongs to.
/// </summary>
public sealed class AltStoreBilling : Singleton<AltStoreBilling>
{
    /// <summary>The setting of the store's application id of the game.</summary>
    public const string AppIdSetting = "billing.oneStoreAppId";

    public const string StoreType = "onestore";
    public const string VerifyErrorTitle = "검증 오류";

    private bool bInit;
    private IStoreAdapter? iapRequestAdapter;

    public string strTID = ZIRizoVozoror.NoStoreTid;
    public string bh_txid = string.Empty;
    public string bh_receipt = string.Empty;

    // The SKU of the last payment: a verified answer naming no product is recorded under it.
    private string _requestedSku = string.Empty;

    /// <summary>Draws the transaction id's random part; tests seed it.</summary>
    public SeededRandom TidRandom { get; set; } = new(RandomNumberGenerator.GetInt32(int.MaxValue));

    /// <summary>The native message box of a failed verification; by default the desktop store's dialog, under the same title.</summary>
    public Action<string, string>? ShowMessageBox { get; set; }

    public bool HasAdapter => iapRequestAdapter is not null;

    protected override void InitData()
    {
    }

    public void Initialize()
    {
        if (bInit)
        {
            return;
        }

        var adapter = PlatformServices.StoreAdapter;
        if (adapter.Create(nameof(AltStoreBilling), Receive, debug: false))
        {
            iapRequestAdapter = adapter;
        }

        bInit = true;
    }

    /// <summary>Starts a payment of one store product (the name is kept as the game has always spelt it).</summary>
    public void RequestPaymenet(string SKU, string productName)
    {
        string name = GameData.GetReplaceAvatarName(productName);
        string server = GX.pd.tConnectServer?.server_name ?? string.Empty;
        strTID = string.Create(CultureInfo.InvariantCulture, $"{server}/{GX.pd.user_index}/{TidRandom.Range(0, 100000)}/{MgrTime.Instance.GetCurrentTime()}");
        _requestedSku = SKU;
        iapRequestAdapter?.Call("requestPayment", AppId(), SKU, name, strTID, "-");
    }

    public void Exit()
    {
        if (iapRequestAdapter is { } adapter)
        {
            Log.Info("Exit called!!!");
            adapter.Call("exit");
        }
    }

    public void VerifyReceipt()
    {
    }

    /// <summary>An answer of the adapter, by method name.</summary>
    public void Receive(string method, string json)
    {
        switch (method)
        {
            case nameof(PaymentResponse): PaymentResponse(json); break;
            case nameof(PaymentError): PaymentError(json); break;
            case nameof(ReceiptVerificationResponse): ReceiptVerificationResponse(json); break;
            case nameof(ReceiptVerificationError): ReceiptVerificationError(json); break;
            default: Log.Info($"AltStoreBilling {method}: {json}"); break;
        }
    }

    public void PaymentResponse(string json)
    {
        var answer = Parse(json);
        if ((string?)answer?["result"]?["code"] == DesktopStore.PaymentOk)
        {
            bh_txid = (string?)answer?["result"]?["txid"] ?? string.Empty;
            bh_receipt = (string?)answer?["result"]?["receipt"] ?? string.Empty;
            iapRequestAdapter?.Call("verifyReceipt", AppId(), bh_txid, bh_receipt);
            return;
        }

        HideWait();
    }

    public void PaymentError(string json)
    {
        var answer = Parse(json);
        Log.Info("AltStoreBilling PaymentError");
        Log.Info($"AltStoreBilling {(string?)answer?["errorCode"]} {(string?)answer?["errorMessage"]}");
        HideWait();
    }

    public void ReceiptVerificationResponse(string json)
    {
        HideWait();
        var answer = Parse(json);
        if (Int(answer?["status"]) != 0)
        {
            MessageBox(VerifyErrorTitle, (string?)answer?["detail"] + " " + (string?)answer?["message"]);
            return;
        }

        string sku = (answer?["product"] as JsonArray) is [{ } first, ..] ? (string?)first["product_id"] ?? _requestedSku : _requestedSku;
        BHBillingManager.Instance.AddProduct(StoreType, bh_txid, sku, bh_receipt, GX.gd.SHOP_SPEC_TYPE, strTID);
        BHBillingManager.Instance.CheckRecordedPurchase();
    }

    public void ReceiptVerificationError(string json)
    {
        var answer = Parse(json);
        Log.Info("AltStoreBilling ReceiptVerificationError");
        HideWait();
        MessageBox(VerifyErrorTitle, (string?)answer?["errorCode"] + " " + (string?)answer?["errorMessage"]);
    }

    private void MessageBox(string title, string text)
    {
        if (ShowMessageBox is { } show)
        {
            show(title, text);
        }
        else
        {
            PlatformServices.DesktopStore.Dialog?.Tell(title, text);
        }
    }

    private static void HideWait() => GX.gd.GetMainSceneComponent()?.HideWait();

    private static int? Int(JsonNode? node)
    {
        try
        {
            return node?.GetValue<int>();
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException)
        {
            return null;
        }
    }

    private static JsonNode? Parse(string json)
    {
        try
        {
            return JsonNode.Parse(json);
        }
        catch (JsonException)
        {
            Log.Warning("AltStoreBilling: an answer of the store does not read.");
            return null;
        }
    }

    private static string AppId() => ClientSettings.LoadDefault().TryGetString(AppIdSetting, out string? id) ? id : string.Empty;
}
