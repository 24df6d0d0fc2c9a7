using Game.Net.Records;

namespace Game.Net;

// The gold-bar bank commands (none has a caller) and the coupon.
public sealed partial class ZIRizoVozoror
{
    /// <summary>Never sent.</summary>
    [WebCommand(2501, "BHBank/MakeGoldbar", "WebBankMakeGoldbar", typeof(T_WEB_BANK_MAKE_GOLDBAR),
        Callback = "callback_bank_make_goldbar", Keys = "make_count:Int")]
    public partial void BHBankMakeGoldbar(int make_count);

    /// <summary>Never sent.</summary>
    [WebCommand(2502, "BHBank/OpenSlot", "WebBankOpenSlot", typeof(T_WEB_BANK_OPEN_SLOT), Callback = "callback_bank_open_slot")]
    public partial void BHBankOpenSlot();

    /// <summary>Never sent.</summary>
    [WebCommand(2503, "BHBank/ShopRefresh", "WebBankShopRefresh", typeof(T_WEB_BANK_SHOP_REFRESH), Callback = "callback_bank_shop_refresh")]
    public partial void BHBankShopRefresh();

    /// <summary>Never sent.</summary>
    [WebCommand(2504, "BHBank/ShopBuy", "WebBankShopBuy", typeof(T_WEB_BANK_SHOP_BUY), Callback = "callback_bank_shop_buy", Keys = "slot_id:Int")]
    public partial void BHBankShopBuy(int slot_id);

    /// <summary>"coupon_uid" carries the code as the player typed it.</summary>
    [WebCommand(3001, "BHCoupon/CouponReward", "WebCouponReward", typeof(T_WEB_COUPON_REWARD),
        Callback = "callback_coupon_reward", Keys = "coupon_uid:Text")]
    public partial void BHCouponReward(string coupon_id);
}
