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

    /// <summary>The one command whose caller chooses the overlay.</summary>
    public static readonly WebCommand<T_WEB_SHOP_GET_EVENT_SHOP_LIST> ShopGetEventShopList = new(
        2701, "BHShop/GetEventShopList", WebKeys.SessionHead, "WebShopGetEventShopList", static r => ref r.callback_shop_get_event_shop_list);

    /// <summary>Every caller buys one.</summary>
    public static readonly WebCommand<T_WEB_SHOP_BUY_SHOP_ITEM> ShopBuyShopItem = new(
        2702, "BHShop/BuyShopItem", WebKeys.SessionHead, "WebShopBuyShopItem", static r => ref r.callback_shop_buy_shop_item,
        WebKey.Int("new_shop_index"), WebKey.Int("buy_count"));

    public static readonly WebCommand<T_WEB_SHOP_RECEIPT_TO_GOODS> ShopReceiptToGoods = new(
        2703, "BHShop/ReceiptToGoods", WebKeys.SessionHead, "WebShopReceiptToGoods", static r => ref r.callback_shop_receipt_to_goods,
        WebKey.Text("order_id"), WebKey.Text("store_type"), WebKey.Text("sku"), WebKey.Text("purchase_token"), WebKey.Text("spec_type"),
        s_purchaseTestFlag, WebKey.Text("tid"));

    public static readonly WebCommand<T_WEB_SHOP_GET_MONTHLY_PRODUCT_LIST> ShopGetMonthlyProductList = new(
        2704, "BHShop/GetMonthlyProductList", WebKeys.SessionHead, "WebShopGetMonthlyProductList", static r => ref r.callback_shop_get_monthly_product_list);

    public static readonly WebCommand<T_WEB_SHOP_REWARD_MONTHLY_PRODUCT> ShopRewardMonthlyProduct = new(
        2705, "BHShop/RewardMonthlyProduct", WebKeys.SessionHead, "WebShopRewardMonthlyProduct", static r => ref r.callback_shop_reward_monthly_product,
        WebKey.Text("product_id"));

    public static readonly WebCommand<T_WEB_SHOP_BUY_SHOP_AVATAR> ShopBuyShopAvatar = new(
        2706, "BHShop/BuyShopAvatar", WebKeys.SessionHead, "WebShopBuyShopAvatar", static r => ref r.callback_shop_buy_shop_avatar,
        WebKey.Int("avatar_shop_index"));

    public static readonly WebCommand<T_WEB_SHOP_CHECK_RECEIPT> ShopCheckReceipt = new(
        2707, "BHShop/CheckReceipt", WebKeys.SessionHead, "WebShopCheckReceipt", static r => ref r.callback_shop_check_receipt,
        WebKey.Text("order_id"), s_purchaseTestFlag);

    public static readonly WebCommand<T_WEB_SHOP_REFRESH_GUILD_SHOP> ShopRefreshGuildShop = new(
        2709, "BHShop/RefreshGuildShop", WebKeys.SessionHead, "WebShopRefreshGuildShop", static r => ref r.callback_shop_refresh_guild_shop);

    /// <summary>The fresh purchase's keys but "spec_type".</summary>
    public static readonly WebCommand<T_WEB_SHOP_RECEIPT_TO_GOODS> ShopRetryReceiptToGoods = new(
        2710, "BHShop/RetryReceiptToGoods", WebKeys.SessionHead, "WebShopReceiptToGoods", static r => ref r.callback_shop_receipt_to_goods,
        WebKey.Text("order_id"), WebKey.Text("store_type"), WebKey.Text("sku"), WebKey.Text("purchase_token"),
        s_purchaseTestFlag, WebKey.Text("tid"));

    public static readonly WebCommand<T_WEB_SHOP_GET_ADVERISEMENT> ShopGetAdvertisement = new(
        2711, "BHShop/GetAdvertisement", WebKeys.SessionHead, "WebGetAdvertisement", static r => ref r.callback_shop_get_adverisement);

    public void BHShopGetEventShopList(bool bShowUIConnection) => ShopGetEventShopList.SendWithOverlay(this, bShowUIConnection);

    public void BHShopBuyShopItem(int new_shop_index, int buy_count) => ShopBuyShopItem.Send(this, new_shop_index, buy_count);

    public void BHShopReceiptToGoods(UnCompletedProductNew purchase)
    {
        var (orderId, token) = ReceiptIdentity(purchase);
        ShopReceiptToGoods.Send(this, orderId, purchase.store_type, purchase.sku, token, purchase.spec_type, StoreTid(purchase));
    }

    public void BHShopGetMonthlyProductList() => ShopGetMonthlyProductList.Send(this);

    public void BHShopRewardMonthlyProduct(string product_id) => ShopRewardMonthlyProduct.Send(this, product_id);

    public void BHShopBuyShopAvatar(int avatar_shop_index) => ShopBuyShopAvatar.Send(this, avatar_shop_index);

    public void BHShopCheckReceipt(string order_id) => ShopCheckReceipt.Send(this, order_id);

    public void BHShopRefreshGuildShop() => ShopRefreshGuildShop.Send(this);

    public void BHShopRetryReceiptToGoods(UnCompletedProductNew purchase)
    {
        var (orderId, token) = ReceiptIdentity(purchase);
        ShopRetryReceiptToGoods.Send(this, orderId, purchase.store_type, purchase.sku, token, StoreTid(purchase));
    }

    public void BHShopGetAdvertisement() => ShopGetAdvertisement.Send(this);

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
