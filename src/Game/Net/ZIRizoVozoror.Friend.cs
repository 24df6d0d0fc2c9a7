using System.Globalization;
using Game.Net.Records;

namespace Game.Net;

// The companion commands. The list belongs to the login chain and has no callback; LevelUp and
// RankUp share one reply and callback, as do BuyPub and BuyPubAll; SetLock answers with the list.
// The tavern commands (RefreshPub, BuyPub, BuyPubAll, GetPubVipReward) and LevelUp have no caller.
public sealed partial class ZIRizoVozoror
{
    /// <summary>The "equip_slot_index" of the PVP party (and of the PVP avatar set).</summary>
    public const int PvpPartyPage = 99;

    /// <summary>The companions' unique ids in decimal joined by ";" ("12;15;31"; none gives "").</summary>
    public static string JoinFriendList(IEnumerable<long> unit_uids) =>
        string.Join(';', unit_uids.Select(static uid => uid.ToString(CultureInfo.InvariantCulture)));

    [WebCommand(1301, "BHFriend/GetUserFriendList", "WebFriendGetUserFriendList", typeof(T_WEB_FRIEND_GET_USER_FIRENDLIST))]
    public partial void BHFriendGetUserFriendList();

    [WebCommand(1302, "BHFriend/Disassemble", "WebFriendDisassemble", typeof(T_WEB_FRIEND_DISASSEMBLE),
        Callback = "callback_user_friend_disassemble", Keys = "friend_list:Text")]
    public partial void BHFriendDisassemble(string friend_list);

    [WebCommand(1303, "BHFriend/UnpartyAll", "WebFriendUnpartyAll", typeof(T_WEB_FRIEND_UNPARTY_ALL),
        Callback = "callback_friend_unparty_all", Keys = "equip_slot_index:Int")]
    public partial void BHFriendUnpartyAll(int equip_slot_index);

    [WebCommand(1304, "BHFriend/SetEquip", "WebFriendSetEquip", typeof(T_WEB_FRIEND_SET_EQUIP),
        Callback = "callback_friend_set_equip", Keys = "equip_unit_uid:Long equip_slot_index:Int equip_position_index:Int equip_flag:Int")]
    public partial void BHFriendSetEquip(long equip_unit_uid, int equip_slot_index, int equip_position_index, int equip_flag);

    /// <summary>Never sent.</summary>
    [WebCommand(1305, "BHFriend/LevelUp", "WebFriendUp", typeof(T_WEB_FRIEND_UP),
        Callback = "callback_user_friend_up", Keys = "unit_uid:Long add_level:Int")]
    public partial void BHFriendLevelUp(long unit_uid, int add_level);

    /// <summary>The material goes as text, "0" when the step needs none.</summary>
    [WebCommand(1306, "BHFriend/RankUp", "WebFriendUp", typeof(T_WEB_FRIEND_UP),
        Callback = "callback_user_friend_up", Keys = "unit_uid:Long material_unit_uid:LongAsText")]
    public partial void BHFriendRankUp(long unit_uid, long material_unit_uid);

    /// <summary>Never sent.</summary>
    [WebCommand(1307, "BHFriend/RefreshPub", "WebFriendRefreshPub", typeof(T_WEB_FRIEND_REFRESH_PUB),
        Callback = "callback_user_friend_refresh_pub", Keys = "charge_flag:Int")]
    public partial void BHFriendRefreshPub(int charge_flag);

    /// <summary>Never sent.</summary>
    [WebCommand(1308, "BHFriend/BuyPub", "WebFriendBuyPub", typeof(T_WEB_FRIEND_BUY_PUB),
        Callback = "callback_user_friend_buy_pub", Keys = "slot_index:Int")]
    public partial void BHFriendBuyPub(int slot_index);

    /// <summary>Never sent.</summary>
    [WebCommand(1309, "BHFriend/BuyPubAll", "WebFriendBuyPub", typeof(T_WEB_FRIEND_BUY_PUB), Callback = "callback_user_friend_buy_pub")]
    public partial void BHFriendBuyPubAll();

    /// <summary>"lock_flag" is the new state; the reply is the list's, with the changed rows.</summary>
    [WebCommand(1310, "BHFriend/SetLock", "WebFriendGetUserFriendList", typeof(T_WEB_FRIEND_GET_USER_FIRENDLIST),
        Callback = "callback_user_friend_list", Keys = "unit_uid:Long lock_flag:Int")]
    public partial void BHFriendSetLock(long unit_uid, int lock_flag);

    /// <summary>Never sent.</summary>
    [WebCommand(1311, "BHFriend/GetPubVipReward", "WebFriendGetPubVipReward", typeof(T_WEB_FRIEND_GET_PUB_VIP_REWARD),
        Callback = "callback_user_friend_get_pub_vip_reward")]
    public partial void BHFriendGetPubVipReward();

    [WebCommand(1313, "BHFriend/SetReforgeUserFriend", "WebFriendSetReforgeUserFriend", typeof(T_WEB_FRIEND_SET_REFORGE_USER_FRIEND),
        Callback = "callback_friend_set_reforge_user_friend", Keys = "unit_uid:Long")]
    public partial void BHFriendSetReforgeUserFriend(long unit_uid);

    /// <summary>"0" keeps the options from before the reforge, "1" takes the new ones.</summary>
    [WebCommand(1314, "BHFriend/ConfirmReforgeUserFriend", "WebFriendConfirmReforgeUserFriend", typeof(T_WEB_FRIEND_CONFIRM_REFORGE_USER_FRIEND),
        Callback = "callback_friend_confirm_reforge_user_friend", Keys = "unit_uid:Long new_reforge_confirm_flag:IntAsText")]
    public partial void BHFriendConfirmReforgeUserFriend(long unit_uid, int new_reforge_confirm_flag);
}
