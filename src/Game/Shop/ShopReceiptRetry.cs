using System.Globalization;
using Game.Bridges;
using Game.Data;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Shop;

/// <summary>
/// The shop's retry of stored purchases: each pending purchase of the signed-in login is checked
/// and, when the server allows it, granted, one at a time, each in its turn among the receipt
/// exchanges (<see cref="BHBillingManager.RunExchange"/>). The entry removed after a grant is the
/// order that was granted.
/// </summary>
public sealed class ShopReceiptRetry
{
    public const string GrantedTextKey = "TXT_SHOP_NO_BUY";

    private readonly Action _refresh;
    private readonly Func<ILineMsg?> _ticker;
    private UnCompletedProductNew? _inFlight;

    /// <param name="refresh">Redraws the shop and the top bar after goods arrived.</param>
    /// <param name="ticker">The ticker of the screen, when it has one.</param>
    public ShopReceiptRetry(Action refresh, Func<ILineMsg?> ticker)
    {
        _refresh = refresh;
        _ticker = ticker;
    }

    /// <summary>Reads the stored purchases and starts on the first of this login.</summary>
    public void Start()
    {
        BHBillingManager.Instance.LoadUnCompletedProduct();
        CheckReceipt();
    }

    /// <summary>Checks the next stored purchase of the current login; nothing when there is none.</summary>
    public void CheckReceipt()
    {
        var billing = BHBillingManager.Instance;
        if (billing.dicUnCompletedProduct.Count == 0 || GetUnCompletedProductNew() is null)
        {
            return;
        }

        billing.RunExchange(() =>
        {
            // Taken at its turn: a purchase granted by the exchange before it is gone by then.
            if (GetUnCompletedProductNew() is not { } record)
            {
                billing.EndExchange();
                return;
            }

            _inFlight = record;
            BHRecvManager.Instance.callback_shop_check_receipt = Callback_shop_check_receipt;
            ZIRizoVozoror.Instance.BHShopCheckReceipt(record.order_id);
        });
    }

    /// <summary>The first entry, in the map's order, of the signed-in login.</summary>
    public static UnCompletedProductNew? GetUnCompletedProductNew()
    {
        string login = GX.pd.login_id;
        foreach (var record in BHBillingManager.Instance.dicUnCompletedProduct.Values)
        {
            if (record.login_id == login)
            {
                return record;
            }
        }

        return null;
    }

    public void Callback_shop_check_receipt(T_WEB_SHOP_CHECK_RECEIPT RDATA)
    {
        var billing = BHBillingManager.Instance;
        if (_inFlight is not { } record)
        {
            billing.EndExchange();
            return;
        }

        Engine.Diagnostics.Log.Info($"The receipt check of {record.order_id} answered {RDATA.reward_flag}.");
        if (RDATA.reward_flag == 1)
        {
            BHRecvManager.Instance.callback_shop_receipt_to_goods = CallbackProcessPayment_shop;
            ZIRizoVozoror.Instance.BHShopRetryReceiptToGoods(record);
            BHAttribution.Instance.SendEvent_Purchase(string.Format(CultureInfo.InvariantCulture, BHAttributionEvent.PURCHASE_SKU, record.sku), record.sku);
            return;
        }

        // A refused retry goes without a report.
        _inFlight = null;
        billing.RemoveProduct(record.order_id);
        billing.EndExchange();
        CheckReceipt();
    }

    public void CallbackProcessPayment_shop(T_WEB_SHOP_RECEIPT_TO_GOODS RDATA)
    {
        GX.pd.SetUserGoodsData(RDATA.goods_data);
        GX.pd.SetShopPackageList_update(RDATA.tbl_server_shop_limit_list);
        _refresh();
        _ticker()?.SetMsg(UIText.Get(GrantedTextKey), 1f, 0f);
        var billing = BHBillingManager.Instance;
        if (_inFlight is { } granted)
        {
            billing.RemoveProduct(granted.order_id);
        }

        _inFlight = null;
        billing.EndExchange();
        CheckReceipt();
    }
}
