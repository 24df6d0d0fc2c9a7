/*
 * Exposes nullable delegates that take a reply as its typed record, to be assigned before the
 * matching request is sent. Two of them, the monthly product and advertisement fields, are also
 * borrowed by the login chain, so a method put there earlier is gone once a login has passed those
 * steps.
 */
using Game.Net.Records;

namespace Game.Net;

// Callback fields of the box, random box, shop, bank and coupon commands. The fresh and the
// retried receipt share callback_shop_receipt_to_goods.
public sealed partial class BHRecvManager
{
    public Action<T_WEB_BOX_BOX_REWARD>? callback_box_box_reward;
    public Action<T_WEB_BOX_ALL_BOX_REWARD>? callback_box_all_box_reward;
    public Action<T_WEB_RANDOM_BOX_BUY_RANDOM_BOX>? callback_randombox_buy_randombox;
    public Action<T_WEB_RANDOM_BOX_GET_EVENT_RANDOMBOX_LIST>? callback_randombox_get_event_randombox_list;
    public Action<T_WEB_SHOP_GET_EVENT_SHOP_LIST>? callback_shop_get_event_shop_list;
    public Action<T_WEB_SHOP_BUY_SHOP_ITEM>? callback_shop_buy_shop_item;
    public Action<T_WEB_SHOP_RECEIPT_TO_GOODS>? callback_shop_receipt_to_goods;
    /// <summary>
    /// The login chain assigns CallbackCheckMonth here before it requests the products, and that
    /// method removes itself when it runs, which leaves the field null.
    /// </summary>
    public Action<T_WEB_SHOP_GET_MONTHLY_PRODUCT_LIST>? callback_shop_get_monthly_product_list;
    public Action<T_WEB_SHOP_REWARD_MONTHLY_PRODUCT>? callback_shop_reward_monthly_product;
    public Action<T_WEB_SHOP_BUY_SHOP_AVATAR>? callback_shop_buy_shop_avatar;
    public Action<T_WEB_SHOP_CHECK_RECEIPT>? callback_shop_check_receipt;
    public Action<T_WEB_SHOP_REFRESH_GUILD_SHOP>? callback_shop_refresh_guild_shop;
    /// <summary>
    /// Borrowed by the login chain in the same way, with CallbackCheckShopAdsCool.
    /// </summary>
    public Action<T_WEB_SHOP_GET_ADVERISEMENT>? callback_shop_get_adverisement;
    public Action<T_WEB_BANK_MAKE_GOLDBAR>? callback_bank_make_goldbar;
    public Action<T_WEB_BANK_OPEN_SLOT>? callback_bank_open_slot;
    public Action<T_WEB_BANK_SHOP_REFRESH>? callback_bank_shop_refresh;
    public Action<T_WEB_BANK_SHOP_BUY>? callback_bank_shop_buy;
    public Action<T_WEB_COUPON_REWARD>? callback_coupon_reward;
}
