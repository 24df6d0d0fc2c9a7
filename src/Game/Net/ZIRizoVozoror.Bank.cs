using Game.Net.Records;

namespace Game.Net;

// The gold-bar bank commands (none has a caller) and the coupon.
public sealed partial class ZIRizoVozoror
{
    /// <summary>Never sent.</summary>
    public static readonly WebCommand<T_WEB_BANK_MAKE_GOLDBAR> BankMakeGoldbar = new(
        2501, "BHBank/MakeGoldbar", WebKeys.SessionHead, "WebBankMakeGoldbar", static r => ref r.callback_bank_make_goldbar,
        WebKey.Int("make_count"));

    /// <summary>Never sent.</summary>
    public static readonly WebCommand<T_WEB_BANK_OPEN_SLOT> BankOpenSlot = new(
        2502, "BHBank/OpenSlot", WebKeys.SessionHead, "WebBankOpenSlot", static r => ref r.callback_bank_open_slot);

    /// <summary>Never sent.</summary>
    public static readonly WebCommand<T_WEB_BANK_SHOP_REFRESH> BankShopRefresh = new(
        2503, "BHBank/ShopRefresh", WebKeys.SessionHead, "WebBankShopRefresh", static r => ref r.callback_bank_shop_refresh);

    /// <summary>Never sent.</summary>
    public static readonly WebCommand<T_WEB_BANK_SHOP_BUY> BankShopBuy = new(
        2504, "BHBank/ShopBuy", WebKeys.SessionHead, "WebBankShopBuy", static r => ref r.callback_bank_shop_buy,
        WebKey.Int("slot_id"));

    /// <summary>"coupon_uid" carries the code as the player typed it.</summary>
    public static readonly WebCommand<T_WEB_COUPON_REWARD> CouponReward = new(
        3001, "BHCoupon/CouponReward", WebKeys.SessionHead, "WebCouponReward", static r => ref r.callback_coupon_reward,
        WebKey.Text("coupon_uid"));

    public void BHBankMakeGoldbar(int make_count) => BankMakeGoldbar.Send(this, make_count);

    public void BHBankOpenSlot() => BankOpenSlot.Send(this);

    public void BHBankShopRefresh() => BankShopRefresh.Send(this);

    public void BHBankShopBuy(int slot_id) => BankShopBuy.Send(this, slot_id);

    public void BHCouponReward(string coupon_id) => CouponReward.Send(this, coupon_id);
}
