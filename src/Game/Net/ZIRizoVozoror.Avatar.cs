using Game.Net.Records;

namespace Game.Net;

// The avatar commands. The two lists belong to the login chain and have no callback. Pages are
// those of the companion party: the current page plus 1, or the PVP set.
public sealed partial class ZIRizoVozoror
{
    /// <summary>The "equip_position" that takes an avatar off.</summary>
    public const int AvatarTakeOffPosition = -1;

    /// <summary>The "s_avatar_id" that shows the avatar's own look.</summary>
    public const string AvatarOwnLook = "~";

    [WebCommand(1101, "BHAvatar/GetUserAvatarList", "WebAvatarGetUserAvatarList", typeof(T_WEB_AVATAR_GET_USER_AVATARLIST))]
    public partial void BHAvatarGetUserAvatarList();

    [WebCommand(1102, "BHAvatar/GetUserAvatarOptionList", "WebAvatarGetUserAvatarOptionList", typeof(T_WEB_AVATAR_GET_USER_AVATAROPTIONLIST))]
    public partial void BHAvatarGetUserAvatarOptionList();

    /// <summary>"equip_position" is the costume slot when wearing, <see cref="AvatarTakeOffPosition"/> when taking off.</summary>
    [WebCommand(1103, "BHAvatar/EquipUserAvatar", "WebAvatarEquipUserAvatar", typeof(T_WEB_AVATAR_EQUIP_USER_AVATAR),
        Callback = "callback_equip_user_avatar", Keys = "equip_avatar_id:Text equip_slot_index:Int equip_position:Int")]
    public partial void BHAvatarEquipUserAvatar(string equip_avatar_id, int equip_slot_index, int equip_position);

    [WebCommand(1105, "BHAvatar/SetMagicOptionAvatar", "WebAvatarSetMagicOptionAvatar", typeof(T_WEB_AVATAR_SET_MAGIC_OPTION_AVATAR),
        Callback = "callback_set_magic_option_avatar", Keys = "avatar_id:Text")]
    public partial void BHAvatarSetMagicOptionAvatar(string avatar_id);

    [WebCommand(1106, "BHAvatar/ExtractMagicOption", "WebAvatarExtractMagicOption", typeof(T_WEB_AVATAR_EXTRACT_MAGIC_OPTION),
        Callback = "callback_extract_magic_option", Keys = "avatar_id:Text")]
    public partial void BHAvatarExtractMagicOption(string avatar_id);

    [WebCommand(1107, "BHAvatar/EquipAvatarOption", "WebAvatarEquipAvatarOption", typeof(T_WEB_AVATAR_EQUIP_AVATAR_OPTION),
        Callback = "callback_equip_avatar_option", Keys = "avatar_id:Text avatar_option_uid:Long")]
    public partial void BHAvatarEquipAvatarOption(string avatar_id, long avatar_option_uid);

    [WebCommand(1108, "BHAvatar/SellAvatarMagicOption", "WebAvatarSellAvatarMagicOption", typeof(T_WEB_AVATAR_SELL_AVATAR_MAGIC_OPTION),
        Callback = "callback_avatar_sell_magic_option", Keys = "avatar_option_uid:Long")]
    public partial void BHAvatarSellAvatarMagicOption(long avatar_option_uid);

    [WebCommand(1109, "BHAvatar/ShapeTransAvatar", "WebAvatarShapeTransAvatar", typeof(T_WEB_AVATAR_SHAPE_TRANS_AVATAR),
        Callback = "callback_shape_trans_avatar", Keys = "avatar_id:Text s_avatar_id:Text")]
    public partial void BHAvatarShapeTransAvatar(string avatar_id, string s_avatar_id);

    /// <summary>
    /// Sent while the avatar list is read at login, for a held avatar met again with a magic option
    /// on both rows. No handler reads its reply, so it has no protocol id and no record of its own.
    /// </summary>
    [WebCommand(WebCommand.NoReply, "BHAvatar/Season3AvatarOptionExtract", "WebAvatarSeason3AvatarOptionExtract", typeof(Object),
        Keys = "avatar_1:Text avatar_2:Text")]
    public partial void BHAvatarSeason3AvatarOptionExtract(string avatar_id_1, string avatar_id_2);
}
