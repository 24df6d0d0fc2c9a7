using System.Globalization;
using Engine.Diagnostics;
using Game.Bridges;
using Game.Net;
using Game.Net.Records;
using Game.Data.Tables;
using Game.Shop;

namespace Game.Data;

// The store glue: a real-money payment started in the edition's store, the first check and grant
// of what the store paid, and the store's start when the lobby starts.
public sealed partial class GameData
{
    /// <summary>Set by the program's --live: the build counts as live whatever the built-in settings say.</summary>
    public bool? liveOverride;

    public void RequestPayment(string SKU, string productName, string spec_type) => RequestPayment_(SKU, productName, spec_type);

    /// <summary>Starts a payment; the store's bridge answers later and takes the wait overlay down.</summary>
    public void RequestPayment_(string SKU, string productName, string spec_type)
    {
        var lobby = GetMainSceneComponent();
        if (!isLive)
        {
            lobby?.Ticker?.SetMsg(TestBuildText, 1f, 0f);
            return;
        }

        lobby?.ShowPurchaseWait();
        SHOP_SPEC_TYPE = spec_type;
        string sku = GetSKU_CurrentStoreFromGoogle(SKU);
        if (platformType == PlatformType.ONESTORE)
        {
            AltStoreBilling.Instance.RequestPaymenet(sku, productName);
        }
        else
        {
            BHStoreBilling.Instance.BuyProductID(sku);
        }
    }

    /// <summary>The product id of the build's store for a product known by its Google id.</summary>
    public string GetSKU_CurrentStoreFromGoogle(string googleSKU) => platformType switch
    {
        PlatformType.ONESTORE => GetSKU_OStoreFromGoogle(googleSKU),
        PlatformType.IOS => GetSKU_iOSFromGoogle(googleSKU),
        PlatformType.IOS_GLOBAL => GetSKU_iOSGlobalFromGooble(googleSKU),
        _ => googleSKU,
    };

    public string GetSKU_OStoreFromGoogle(string googleSKU) =>
        dicNewShopDB.Values.FirstOrDefault(r => r.google_sku == googleSKU)?.onestore_sku
        ?? avatarShopDBList.Find(r => r.google_sku == googleSKU)?.onestore_sku ?? string.Empty;

    public string GetSKU_iOSFromGoogle(string googleSKU) =>
        dicNewShopDB.Values.FirstOrDefault(r => r.google_sku == googleSKU)?.apple_sku
        ?? avatarShopDBList.Find(r => r.google_sku == googleSKU)?.apple_sku ?? string.Empty;

    public string GetSKU_iOSGlobalFromGooble(string googleSKU) =>
        dicNewShopDB.Values.FirstOrDefault(r => r.google_sku == googleSKU)?.apple_sku_global ?? string.Empty;

    /// <summary>The first check's answer: 1 asks for the goods and reports the purchase; anything else drops the record.</summary>
    public void Callback_shop_check_receipt(T_WEB_SHOP_CHECK_RECEIPT RDATA)
    {
        var billing = BHBillingManager.Instance;
        var product = billing.currentProduct;
        Log.Info($"The receipt check of {product.order_id} answered {RDATA.reward_flag}.");
        if (RDATA.reward_flag == 1)
        {
            BHRecvManager.Instance.callback_shop_receipt_to_goods = CallbackProcessPayment;
            ZIRizoVozoror.Instance.BHShopReceiptToGoods(product);
            BHAttribution.Instance.SendEvent_Purchase(string.Format(CultureInfo.InvariantCulture, BHAttributionEvent.PURCHASE_SKU, product.sku), product.sku);
            return;
        }

        billing.ErrorHandler_uncompleted(product, "STEP-CHECK");
        billing.RemoveProduct(product.order_id);
        billing.EndExchange();

        // An order granted already ends quietly; one the server refuses was paid for nothing, which the player is told.
        if (RDATA.reward_flag == CheckRefusedFlag)
        {
            GetMainSceneComponent()?.Ticker?.SetMsg(Game.UI.UIText.Get(ReceiptRefusedTextKey), 1f, 0f);
        }
    }

    /// <summary>The first check's answer for an order the server does not know or will not grant.</summary>
    public const int CheckRefusedFlag = 0;

    public const string ReceiptRefusedTextKey = "#server_error_10270301";

    /// <summary>The first grant's answer: the goods and limits into the account, then the record goes.</summary>
    public void CallbackProcessPayment(T_WEB_SHOP_RECEIPT_TO_GOODS RDATA)
    {
        Callback_receiving_product(RDATA);
        var billing = BHBillingManager.Instance;
        billing.RemoveProduct(billing.currentProduct.order_id);
        billing.EndExchange();
    }

    /// <summary>A granted purchase into the account; the open shop shows it, else the open package offer, and nothing shows without either.</summary>
    public void Callback_receiving_product(T_WEB_SHOP_RECEIPT_TO_GOODS RDATA)
    {
        int before = GetCurrentVipRank();
        GX.pd.SetUserGoodsData(RDATA.goods_data);
        GX.pd.SetShopPackageList_update(RDATA.tbl_server_shop_limit_list);
        int after = GetCurrentVipRank();
        var lobby = GetMainSceneComponent() as Lobby.MainScene;
        if (lobby is { pop.cPopShop: PopShop shop } && shop.SceneObject.ActiveSelf)
        {
            shop.ProcessPayment_new(RDATA, before, after);
        }
        else if (lobby?.popAdPackage is { IsOpen: true } offer)
        {
            offer.ProcessPayment_new(RDATA, before, after);
        }
    }

    /// <summary>Starts the edition's store; live builds only, and the bridges ignore a second start.</summary>
    public void InitBillingSystem()
    {
        if (!isLive)
        {
            return;
        }

        if (platformType == PlatformType.ONESTORE)
        {
            AltStoreBilling.Instance.Initialize();
        }
        else
        {
            BHStoreBilling.Instance.InitializePurchasing();
        }
    }

    /// <summary>The price text of a cash product: the table price and the currency word, or the store's code and price ("KRW1200") on the global editions.</summary>
    public string GetUICashGoogleorIosCostValue(NewShopDB row)
    {
        switch (platformType)
        {
            case PlatformType.GOOGLE or PlatformType.ONESTORE or PlatformType.IOS:
                return GetUICashFormat(row.cost_value);
            case PlatformType.GOOGLE_GLOBAL or PlatformType.IOS_GLOBAL:
                string code = GetUICurrencyCodeAndPrice(platformType == PlatformType.IOS_GLOBAL ? row.apple_sku_global : row.google_sku, out string price);
                return code.Length == 0 ? string.Empty : code + price; // no space, as the table prices' "1,200KRW"
            default:
                return string.Empty;
        }
    }

    /// <summary>The store's ISO currency code of a product, its localized price in <paramref name="price"/>; empty on the editions that show table prices.</summary>
    public string GetUICurrencyCodeAndPrice(string sku, out string price)
    {
        price = string.Empty;
        if (platformType is PlatformType.GOOGLE or PlatformType.ONESTORE or PlatformType.IOS)
        {
            return string.Empty;
        }

        if (BHStoreBilling.Instance.GetStoreController() is { } controller && controller.WithId(sku) is { } product)
        {
            price = product.LocalizedPrice.ToString(CultureInfo.InvariantCulture);
            return product.IsoCurrencyCode;
        }

        Log.Error($"The store has no price of \"{sku}\".");
        return string.Empty;
    }
}
