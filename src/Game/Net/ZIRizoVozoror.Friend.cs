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

    public static readonly WebCommand<T_WEB_FRIEND_GET_USER_FIRENDLIST> FriendGetUserFriendList = new(
        1301, "BHFriend/GetUserFriendList", WebKeys.SessionHead, "WebFriendGetUserFriendList", null);

    public static readonly WebCommand<T_WEB_FRIEND_DISASSEMBLE> FriendDisassemble = new(
        1302, "BHFriend/Disassemble", WebKeys.SessionHead, "WebFriendDisassemble", static r => ref r.callback_user_friend_disassemble,
        WebKey.Text("friend_list"));

    public static readonly WebCommand<T_WEB_FRIEND_UNPARTY_ALL> FriendUnpartyAll = new(
        1303, "BHFriend/UnpartyAll", WebKeys.SessionHead, "WebFriendUnpartyAll", static r => ref r.callback_friend_unparty_all,
        WebKey.Int("equip_slot_index"));

    public static readonly WebCommand<T_WEB_FRIEND_SET_EQUIP> FriendSetEquip = new(
        1304, "BHFriend/SetEquip", WebKeys.SessionHead, "WebFriendSetEquip", static r => ref r.callback_friend_set_equip,
        WebKey.Long("equip_unit_uid"), WebKey.Int("equip_slot_index"), WebKey.Int("equip_position_index"), WebKey.Int("equip_flag"));

    /// <summary>Never sent.</summary>
    public static readonly WebCommand<T_WEB_FRIEND_UP> FriendLevelUp = new(
        1305, "BHFriend/LevelUp", WebKeys.SessionHead, "WebFriendUp", static r => ref r.callback_user_friend_up,
        WebKey.Long("unit_uid"), WebKey.Int("add_level"));

    /// <summary>The material goes as text, "0" when the step needs none.</summary>
    public static readonly WebCommand<T_WEB_FRIEND_UP> FriendRankUp = new(
        1306, "BHFriend/RankUp", WebKeys.SessionHead, "WebFriendUp", static r => ref r.callback_user_friend_up,
        WebKey.Long("unit_uid"), WebKey.LongAsText("material_unit_uid"));

    /// <summary>Never sent.</summary>
    public static readonly WebCommand<T_WEB_FRIEND_REFRESH_PUB> FriendRefreshPub = new(
        1307, "BHFriend/RefreshPub", WebKeys.SessionHead, "WebFriendRefreshPub", static r => ref r.callback_user_friend_refresh_pub,
        WebKey.Int("charge_flag"));

    /// <summary>Never sent.</summary>
    public static readonly WebCommand<T_WEB_FRIEND_BUY_PUB> FriendBuyPub = new(
        1308, "BHFriend/BuyPub", WebKeys.SessionHead, "WebFriendBuyPub", static r => ref r.callback_user_friend_buy_pub,
        WebKey.Int("slot_index"));

    /// <summary>Never sent.</summary>
    public static readonly WebCommand<T_WEB_FRIEND_BUY_PUB> FriendBuyPubAll = new(
        1309, "BHFriend/BuyPubAll", WebKeys.SessionHead, "WebFriendBuyPub", static r => ref r.callback_user_friend_buy_pub);

    /// <summary>"lock_flag" is the new state; the reply is the list's, with the changed rows.</summary>
    public static readonly WebCommand<T_WEB_FRIEND_GET_USER_FIRENDLIST> FriendSetLock = new(
        1310, "BHFriend/SetLock", WebKeys.SessionHead, "WebFriendGetUserFriendList", static r => ref r.callback_user_friend_list,
        WebKey.Long("unit_uid"), WebKey.Int("lock_flag"));

    /// <summary>Never sent.</summary>
    public static readonly WebCommand<T_WEB_FRIEND_GET_PUB_VIP_REWARD> FriendGetPubVipReward = new(
        1311, "BHFriend/GetPubVipReward", WebKeys.SessionHead, "WebFriendGetPubVipReward", static r => ref r.callback_user_friend_get_pub_vip_reward);

    public static readonly WebCommand<T_WEB_FRIEND_SET_REFORGE_USER_FRIEND> FriendSetReforgeUserFriend = new(
        1313, "BHFriend/SetReforgeUserFriend", WebKeys.SessionHead, "WebFriendSetReforgeUserFriend", static r => ref r.callback_friend_set_reforge_user_friend,
        WebKey.Long("unit_uid"));

    /// <summary>"0" keeps the options from before the reforge, "1" takes the new ones.</summary>
    public static readonly WebCommand<T_WEB_FRIEND_CONFIRM_REFORGE_USER_FRIEND> FriendConfirmReforgeUserFriend = new(
        1314, "BHFriend/ConfirmReforgeUserFriend", WebKeys.SessionHead, "WebFriendConfirmReforgeUserFriend", static r => ref r.callback_friend_confirm_reforge_user_friend,
        WebKey.Long("unit_uid"), WebKey.IntAsText("new_reforge_confirm_flag"));

    /// <summary>The companions' unique ids in decimal joined by ";" ("12;15;31"; none gives "").</summary>
    public static string JoinFriendList(IEnumerable<long> unit_uids) =>
        string.Join(';', unit_uids.Select(static uid => uid.ToString(CultureInfo.InvariantCulture)));

    public void BHFriendGetUserFriendList() => FriendGetUserFriendList.Send(this);

    public void BHFriendDisassemble(string friend_list) => FriendDisassemble.Send(this, friend_list);

    public void BHFriendUnpartyAll(int equip_slot_index) => FriendUnpartyAll.Send(this, equip_slot_index);

    public void BHFriendSetEquip(long equip_unit_uid, int equip_slot_index, int equip_position_index, int equip_flag) =>
        FriendSetEquip.Send(this, equip_unit_uid, equip_slot_index, equip_position_index, equip_flag);

    public void BHFriendLevelUp(long unit_uid, int add_level) => FriendLevelUp.Send(this, unit_uid, add_level);

    public void BHFriendRankUp(long unit_uid, long material_unit_uid) => FriendRankUp.Send(this, unit_uid, material_unit_uid);

    public void BHFriendRefreshPub(int charge_flag) => FriendRefreshPub.Send(this, charge_flag);

    public void BHFriendBuyPub(int slot_index) => FriendBuyPub.Send(this, slot_index);

    public void BHFriendBuyPubAll() => FriendBuyPubAll.Send(this);

    public void BHFriendSetLock(long unit_uid, int lock_flag) => FriendSetLock.Send(this, unit_uid, lock_flag);

    public void BHFriendGetPubVipReward() => FriendGetPubVipReward.Send(this);

    public void BHFriendSetReforgeUserFriend(long unit_uid) => FriendSetReforgeUserFriend.Send(this, unit_uid);

    public void BHFriendConfirmReforgeUserFriend(long unit_uid, int new_reforge_confirm_flag) =>
        FriendConfirmReforgeUserFriend.Send(this, unit_uid, new_reforge_confirm_flag);
}
