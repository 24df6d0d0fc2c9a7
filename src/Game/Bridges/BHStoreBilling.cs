using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Game.Data;
using Game.Net;
using Game.Platform;
using Game.Shop;
using Game.Startup;
using Game.UI;

namespace Game.Bridges;

/// <summary>
/// The device store's bridge (Google Play on the Android family, the App Store on Apple's): it
/// registers the shop's cash products, starts purchases, checks each paid receipt on the device and
/// hands it to the pending-purchase store and the server's receipt check. It decides nothing about
/// goods; every paid transaction is completed at the store at once, the pending record being the
/// only memory of what is not yet granted.
/// </summary>
public sealed class BHStoreBilling : Singleton<BHStoreBilling>, IStoreListener
{
    public const string LogTag = "[BHStoreBilling]";
    public const string Google = "google";
    public const string Apple = "apple";
    public const string ErrorTextKey = "TXT_ERROR_MSG";

    /// <summary>The settings of the validator's two key inputs and the application's identifier.</summary>
    public const string GoogleKeySetting = "billing.googlePublicKey";
    public const string AppleRootSetting = "billing.appleRootCertificate";
    public const string AppIdSetting = "billing.applicationId";

    // Kept for the life of the world once the store answered.
    private IStoreController? m_StoreController;
    private IStoreExtensions? m_StoreExtensionProvider;

    public bool bShowLog;

    protected override void InitData()
    {
    }

    public bool IsInitialized() => m_StoreController is not null && m_StoreExtensionProvider is not null;

    public IStoreController? GetStoreController() => m_StoreController;

    public static bool IsAndroid() => PlatformServices.Runtime is E_RuntimePlatform.Android or E_RuntimePlatform.WindowsEditor;

    public static bool IsIOS() => PlatformServices.Runtime is E_RuntimePlatform.IPhonePlayer or E_RuntimePlatform.OSXEditor;

    public static string GetStoreType() => IsIOS() ? Apple : Google;

    public void InitializePurchasing()
    {
        if (m_StoreController is not null || IsInitialized())
        {
            return;
        }

        PlatformServices.Store.Initialize(RegisteredProducts(GX.gd), this);
    }

    /// <summary>The cash products of the table that this device's store sells; rows of tab 0 never.</summary>
    public static List<string> RegisteredProducts(GameData gd)
    {
        var ids = new List<string>();
        bool android = IsAndroid(), ios = IsIOS();
        foreach (var row in gd.dicNewShopDB.Values)
        {
            if (row.tab_index == 0 || row.cost_type != "cash")
            {
                continue;
            }

            string id = android ? row.google_sku
                : ios ? (gd.platformType == PlatformType.IOS_GLOBAL ? row.apple_sku_global : row.apple_sku)
                : "~";
            if (!string.IsNullOrEmpty(id) && id != "~")
            {
                ids.Add(id);
            }
        }

        return ids;
    }

    public void BuyProductID(string productId)
    {
        if (!IsInitialized())
        {
            DebugLog("BuyProductID FAIL. Not initialized. SKU =" + productId, true);
            EndUnstartedPurchase();
            return;
        }

        var product = m_StoreController!.WithId(productId);
        if (product is not { AvailableToPurchase: true })
        {
            DebugLog("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase", true);
            EndUnstartedPurchase();
            return;
        }

        DebugLog(string.Format(CultureInfo.InvariantCulture, "Purchasing product asychronously: '{0}'", product.Id), false);
        m_StoreController.InitiatePurchase(product);
    }

    // No store answer will come for a purchase that never started: its wait goes now, with a line,
    // rather than at its time-out, which offers only a restart.
    private static void EndUnstartedPurchase()
    {
        var lobby = GX.gd.GetMainSceneComponent();
        lobby?.HideWait();
        lobby?.Ticker?.SetMsg(UIText.Get(ErrorTextKey), 1f, 0f);
    }

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        m_StoreController = controller;
        m_StoreExtensionProvider = extensions;
        DebugLog("OnInitialized: PASS", false);
    }

    public void OnInitializeFailed(string reason) => DebugLog("OnInitializeFailed InitializationFailureReason:" + reason, false);

    public bool ProcessPurchase(StoreProduct purchased)
    {
        GX.gd.GetMainSceneComponent()?.HideWait();
        DebugLog(string.Format(CultureInfo.InvariantCulture, "ProcessPurchase: PASS. Product: '{0}'", purchased.Id), false);
        if (PlatformServices.IsEditor)
        {
            return true;
        }

        IReadOnlyList<PurchaseReceipt> receipts;
        try
        {
            var settings = ClientSettings.LoadDefault();
            receipts = PlatformServices.Store
                .CreateValidator(Setting(settings, GoogleKeySetting), Setting(settings, AppleRootSetting), Setting(settings, AppIdSetting))
                .Validate(purchased.Receipt ?? string.Empty);
        }
        catch (ReceiptSecurityException)
        {
            DebugLog("Invalid receipt, not unlocking content", false);
            return true;
        }

        DebugLog("==Receipt is valid==", false);
        ReceiptDetail? detail = null;
        foreach (var receipt in receipts)
        {
            if (receipt.Kind == PurchaseReceipt.Google)
            {
                // The last one wins.
                detail = new ReceiptDetail(receipt.TransactionId, receipt.ProductId, receipt.PurchaseToken);
            }
            else if (receipt.Kind == PurchaseReceipt.Apple && receipt.ProductId == purchased.Id)
            {
                detail = new ReceiptDetail(receipt.TransactionId, receipt.ProductId, UnifiedPayload(purchased.Receipt));
                break;
            }
        }

        // A valid receipt without one of the product would leave a record with no SKU and a check
        // with no order: it is treated as invalid, and said to the server.
        if (detail is null)
        {
            DebugLog(string.Format(CultureInfo.InvariantCulture, "ProcessPurchase: FAIL. No receipt of product '{0}', not unlocking content", purchased.Id), true);
            return true;
        }

        BHBillingManager.Instance.AddProduct(GetStoreType(), detail.order_id, detail.product_id, detail.puchase_token, GX.gd.SHOP_SPEC_TYPE, ZIRizoVozoror.NoStoreTid);
        BHBillingManager.Instance.CheckRecordedPurchase();
        return true;
    }

    public void OnPurchaseFailed(StoreProduct product, E_PurchaseFailureReason reason)
    {
        string line = string.Format(CultureInfo.InvariantCulture, "OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}", product.StoreSpecificId, reason);
        DebugLog(line, reason != E_PurchaseFailureReason.UserCancelled);
        var lobby = GX.gd.GetMainSceneComponent();
        if (reason == E_PurchaseFailureReason.DuplicateTransaction)
        {
            m_StoreController?.ConfirmPendingPurchase(product);
            lobby?.Ticker?.SetMsg(UIText.Get(ErrorTextKey), 1f, 0f);
        }

        lobby?.HideWait();
    }

    /// <summary>Asks the App Store to deliver earlier transactions again; they arrive as purchases.</summary>
    public void RestorePurchases()
    {
        if (!IsInitialized())
        {
            DebugLog("RestorePurchases FAIL. Not initialized.", true);
            return;
        }

        if (PlatformServices.Runtime is E_RuntimePlatform.IPhonePlayer or E_RuntimePlatform.OSXPlayer)
        {
            DebugLog("RestorePurchases started ...", false);
            m_StoreExtensionProvider!.RestoreTransactions(result =>
                DebugLog("RestorePurchases continuing: " + (result ? "True" : "False") + ". If no further messages, no purchases available to restore.", false));
            return;
        }

        DebugLog("RestorePurchases FAIL. Not supported on this platform. Current = " + PlatformServices.Runtime, false);
    }

    /// <summary>The bridge's one logging path: a local line when asked for, and the bare message to the server's log.</summary>
    public void DebugLog(string message, bool sendLog)
    {
        if (bShowLog)
        {
            Log.Info(LogTag + MgrTime.Instance.GetDateTimeDays() + ": " + message);
        }

        if (sendLog)
        {
            ZIRizoVozoror.Instance.BHApiInsertClientLog(message, BHBillingManager.LogCategory);
        }
    }

    private static string UnifiedPayload(string? unifiedReceipt)
    {
        try
        {
            return unifiedReceipt is null ? string.Empty : (string?)JsonNode.Parse(unifiedReceipt)?["Payload"] ?? string.Empty;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException)
        {
            return string.Empty;
        }
    }

    private static string Setting(ClientSettings settings, string key) => settings.TryGetString(key, out string? value) ? value : string.Empty;

    /// <summary>The ids of one processed purchase.</summary>
    private sealed record ReceiptDetail(string order_id, string product_id, string puchase_token);
}
