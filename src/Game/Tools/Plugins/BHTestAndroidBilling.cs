/*
 * Runs a purchase through the platform store, with this panel as the store's listener. The init
 * button passes the panel to Initialize; OnInitialized then keeps the controller in the context's
 * State, and BuyProductID refuses to work until it is there. A purchase that goes through comes
 * back to ProcessPurchase, whose return value depends on bErrorConsume, and a failed one to
 * OnPurchaseFailed. Turning the switch on and buying the same product twice exercises the path of
 * a purchase left pending.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.UI.Immediate;
using Game.Platform;

namespace Game.Tools.Plugins;

/// <summary>The device store without receipts: two test products bought, completed or, with the error switch, left pending.</summary>
public sealed class BHTestAndroidBilling : BHTestPanel, IStoreListener
{
    public const string kProductIDConsumable = "consumable";
    public const string kProductIDNonConsumable = "nonconsumable";
    public const string kProductIDSubscription = "subscription";

    /// <summary>The two test products: cash products of the sample shop.</summary>
    public static readonly IReadOnlyList<string> TestProducts = ["frontier_1001", "frontier_1002"];

    /// <summary>
    /// Read when the store calls back, not when the purchase starts, so flipping it in between
    /// changes how that purchase ends.
    /// </summary>
    public bool bErrorConsume;

    /// <summary>
    /// Held by the game context, not by the panel, which lets the static properties below read it
    /// without an instance.
    /// </summary>
    private static State S => GameContext.Current.Get<State>();

    /// <summary>The started store, for the whole run.</summary>
    public static IStoreController? m_StoreController => S.controller;

    public static IStoreExtensions? m_StoreExtensionProvider => S.extensions;

    public override void OnGui(ScreenGui gui)
    {
        gui.FontSize = StoreFontSize;
        // The button call comes first because it also draws the button; with the null test in
        // front, the button would vanish once the store has started.
        if (gui.Button(Slot(0), "payment init") && m_StoreController is null)
        {
            PlatformServices.Store.Initialize(TestProducts, this);
        }

        if (gui.Button(Slot(1), "payment purchase 1"))
        {
            BuyProductID(TestProducts[0]);
        }

        if (gui.Button(Slot(2), "payment purchase 2"))
        {
            BuyProductID(TestProducts[1]);
        }

        if (gui.Button(Slot(3), "payment error on"))
        {
            bErrorConsume = true;
        }

        if (gui.Button(Slot(4), "payment error off"))
        {
            bErrorConsume = false;
        }
    }

    public void BuyProductID(string productId)
    {
        if (m_StoreController is not { } controller)
        {
            Log.Info("BuyProductID FAIL. Not initialized.");
            return;
        }

        // One pattern covers both refusals: an id the controller does not know gives null, and a
        // known product may have AvailableToPurchase false.
        if (controller.WithId(productId) is not { AvailableToPurchase: true } product)
        {
            Log.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            return;
        }

        Log.Info(string.Format(CultureInfo.InvariantCulture, "Purchasing product asychronously: '{0}'", product.Id));
        controller.InitiatePurchase(product);
    }

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        Log.Info("OnInitialized: PASS");
        S.controller = controller;
        S.extensions = extensions;
    }

    public void OnInitializeFailed(string reason) => Log.Info("OnInitializeFailed InitializationFailureReason:" + reason);

    /// <summary>Completes the purchase, or leaves it pending with the store while the error switch is on.</summary>
    public bool ProcessPurchase(StoreProduct purchased)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "ProcessPurchase: PASS. Product: '{0}'", purchased.Id));
        // True reports the purchase as handled; false, while the switch is on, leaves it pending,
        // to be confirmed later in OnPurchaseFailed.
        return !bErrorConsume;
    }

    public void OnPurchaseFailed(StoreProduct product, E_PurchaseFailureReason reason)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}", product.Id, reason));
        // A duplicate is expected while the switch is on, since the earlier purchase of the
        // product was left pending. Confirming it here closes that purchase. With the switch off,
        // or for another reason, the failure is only logged.
        if (reason == E_PurchaseFailureReason.DuplicateTransaction && bErrorConsume)
        {
            m_StoreController?.ConfirmPendingPurchase(product);
        }
    }

    private sealed class State
    {
        public IStoreController? controller;
        public IStoreExtensions? extensions;
    }
}
