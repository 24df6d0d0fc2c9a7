/*
 * Keeps the handlers that receive avatar replies as typed records; a stored handler keeps its
 * target object reachable until the field is replaced or cleared, even after its screen closes.
 */
using Game.Net.Records;

namespace Game.Net;

// Callback fields of the avatar commands.
public sealed partial class BHRecvManager
{
    public Action<T_WEB_AVATAR_EQUIP_USER_AVATAR>? callback_equip_user_avatar;
    public Action<T_WEB_AVATAR_SET_MAGIC_OPTION_AVATAR>? callback_set_magic_option_avatar;
    public Action<T_WEB_AVATAR_EXTRACT_MAGIC_OPTION>? callback_extract_magic_option;
    public Action<T_WEB_AVATAR_EQUIP_AVATAR_OPTION>? callback_equip_avatar_option;
    public Action<T_WEB_AVATAR_SELL_AVATAR_MAGIC_OPTION>? callback_avatar_sell_magic_option;
    public Action<T_WEB_AVATAR_SHAPE_TRANS_AVATAR>? callback_shape_trans_avatar;
}
