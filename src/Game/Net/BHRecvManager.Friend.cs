using Game.Net.Records;

namespace Game.Net;

// Callback fields of the companion commands. LevelUp and RankUp share callback_user_friend_up,
// BuyPub and BuyPubAll callback_user_friend_buy_pub; callback_user_friend_list serves only the lock.
public sealed partial class BHRecvManager
{
    public Action<T_WEB_FRIEND_DISASSEMBLE>? callback_user_friend_disassemble;
    public Action<T_WEB_FRIEND_UNPARTY_ALL>? callback_friend_unparty_all;
    public Action<T_WEB_FRIEND_SET_EQUIP>? callback_friend_set_equip;
    public Action<T_WEB_FRIEND_UP>? callback_user_friend_up;
    public Action<T_WEB_FRIEND_REFRESH_PUB>? callback_user_friend_refresh_pub;
    public Action<T_WEB_FRIEND_BUY_PUB>? callback_user_friend_buy_pub;
    public Action<T_WEB_FRIEND_GET_USER_FIRENDLIST>? callback_user_friend_list;
    public Action<T_WEB_FRIEND_GET_PUB_VIP_REWARD>? callback_user_friend_get_pub_vip_reward;
    public Action<T_WEB_FRIEND_SET_REFORGE_USER_FRIEND>? callback_friend_set_reforge_user_friend;
    public Action<T_WEB_FRIEND_CONFIRM_REFORGE_USER_FRIEND>? callback_friend_confirm_reforge_user_friend;
}
