using System.Globalization;
using Engine.Randomness;
using Game.Startup;
using Game.Data.Tables;
using Game.Net.Records;

namespace Game.Net;

// The shop commands. The purchase exchange: CheckReceipt asks whether an order may still be
// granted; on "reward_flag" 1 the caller sends ReceiptToGoods (a fresh purchase) or
// RetryReceiptToGoods (a pending one, without "spec_type"); both answer to one callback. Nothing
// here retries by itself.
public sealed partial class ZIRizoVozoror
{
    /// <summary>What "tid" carries when the alternative store gave no transaction id.</summary>
    public const string NoStoreTid = "~";

    /// <summary>The prefix of a test run's made-up order id.</summary>
    public const string TestOrderIdPrefix = "GPA-EDITOR_TIME_";

    private static readonly WebKey s_purchaseTestFlag =
        WebKey.Provided("purchase_test_flag", WebValue.Int, static () => PurchaseTestSettings.Current.TestFlag);

    // Only a developer's test run draws from it; seeded so such runs repeat.

    /// <summary>The server time in seconds, for a test run's order id.</summary>
    internal static Func<long> PurchaseServerSeconds
    {
        get => Hooks.purchaseServerSeconds;
        set => Hooks.purchaseServerSeconds = value;
    }

    [WebCommand(2703, "BHShop/ReceiptToGoods", "WebShopReceiptToGoods", typeof(T_WEB_SHOP_RECEIPT_TO_GOODS),
        Callback = "callback_shop_receipt_to_goods", Keys = "order_id:Text store_type:Text sku:Text purchase_token:Text spec_type:Text $s_purchaseTestFlag tid:Text")]
    private partial void SendShopReceiptToGoods(string order_id, string store_type, string sku, string purchase_token, string spec_type, string tid);

    /// <summary>The fresh purchase's keys but "spec_type".</summary>
    [WebCommand(2710, "BHShop/RetryReceiptToGoods", "WebShopReceiptToGoods", typeof(T_WEB_SHOP_RECEIPT_TO_GOODS),
        Callback = "callback_shop_receipt_to_goods", Keys = "order_id:Text store_type:Text sku:Text purchase_token:Text $s_purchaseTestFlag tid:Text")]
    private partial void SendShopRetryReceiptToGoods(string order_id, string store_type, string sku, string purchase_token, string tid);

    /// <summary>The one command whose caller chooses the overlay.</summary>
    [WebCommand(2701, "BHShop/GetEventShopList", "WebShopGetEventShopList", typeof(T_WEB_SHOP_GET_EVENT_SHOP_LIST),
        Callback = "callback_shop_get_event_shop_list", Options = WebCommandOptions.CallerOverlay)]
    public partial void BHShopGetEventShopList(bool bShowUIConnection);

    /// <summary>Every caller buys one.</summary>
    [WebCommand(2702, "BHShop/BuyShopItem", "WebShopBuyShopItem", typeof(T_WEB_SHOP_BUY_SHOP_ITEM),
        Callback = "callback_shop_buy_shop_item", Keys = "new_shop_index:Int buy_count:Int")]
    public partial void BHShopBuyShopItem(int new_shop_index, int buy_count);

    public void BHShopReceiptToGoods(UnCompletedProductNew purchase)
    {
        var (orderId, token) = ReceiptIdentity(purchase);
        SendShopReceiptToGoods(orderId, purchase.store_type, purchase.sku, token, purchase.spec_type, StoreTid(purchase));
    }

    [WebCommand(2704, "BHShop/GetMonthlyProductList", "WebShopGetMonthlyProductList", typeof(T_WEB_SHOP_GET_MONTHLY_PRODUCT_LIST),
        Callback = "callback_shop_get_monthly_product_list")]
    public partial void BHShopGetMonthlyProductList();

    [WebCommand(2705, "BHShop/RewardMonthlyProduct", "WebShopRewardMonthlyProduct", typeof(T_WEB_SHOP_REWARD_MONTHLY_PRODUCT),
        Callback = "callback_shop_reward_monthly_product", Keys = "product_id:Text")]
    public partial void BHShopRewardMonthlyProduct(string product_id);

    [WebCommand(2706, "BHShop/BuyShopAvatar", "WebShopBuyShopAvatar", typeof(T_WEB_SHOP_BUY_SHOP_AVATAR),
        Callback = "callback_shop_buy_shop_avatar", Keys = "avatar_shop_index:Int")]
    public partial void BHShopBuyShopAvatar(int avatar_shop_index);

    [WebCommand(2707, "BHShop/CheckReceipt", "WebShopCheckReceipt", typeof(T_WEB_SHOP_CHECK_RECEIPT),
        Callback = "callback_shop_check_receipt", Keys = "order_id:Text $s_purchaseTestFlag")]
    public partial void BHShopCheckReceipt(string order_id);

    [WebCommand(2709, "BHShop/RefreshGuildShop", "WebShopRefreshGuildShop", typeof(T_WEB_SHOP_REFRESH_GUILD_SHOP),
        Callback = "callback_shop_refresh_guild_shop")]
    public partial void BHShopRefreshGuildShop();

    public void BHShopRetryReceiptToGoods(UnCompletedProductNew purchase)
    {
        var (orderId, token) = ReceiptIdentity(purchase);
        SendShopRetryReceiptToGoods(orderId, purchase.store_type, purchase.sku, token, StoreTid(purchase));
    }

    [WebCommand(2711, "BHShop/GetAdvertisement", "WebGetAdvertisement", typeof(T_WEB_SHOP_GET_ADVERISEMENT),
        Callback = "callback_shop_get_adverisement")]
    public partial void BHShopGetAdvertisement();

    private static string StoreTid(UnCompletedProductNew purchase) =>
        string.IsNullOrEmpty(purchase.store_tid) ? NoStoreTid : purchase.store_tid;

    /// <summary>
    /// The order id and token a receipt command sends: the purchase's own, or in the developer's
    /// test run a made-up order id and the configured test token. The pending record is left as it is.
    /// </summary>
    private static (string OrderId, string Token) ReceiptIdentity(UnCompletedProductNew purchase)
    {
        var settings = PurchaseTestSettings.Current;
        if (!settings.IsTestRun)
        {
            return (purchase.order_id, purchase.token);
        }

        int draw = Hooks.testOrderRandom.Range(0, 100000);
        string orderId = string.Create(CultureInfo.InvariantCulture, $"{TestOrderIdPrefix}{draw}-{PurchaseServerSeconds()}");
        return (orderId, settings.TestToken ?? purchase.token);
    }
}
