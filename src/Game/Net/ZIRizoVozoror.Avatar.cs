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

    public static readonly WebCommand<T_WEB_AVATAR_GET_USER_AVATARLIST> AvatarGetUserAvatarList = new(
        1101, "BHAvatar/GetUserAvatarList", WebKeys.SessionHead, "WebAvatarGetUserAvatarList", null);

    public static readonly WebCommand<T_WEB_AVATAR_GET_USER_AVATAROPTIONLIST> AvatarGetUserAvatarOptionList = new(
        1102, "BHAvatar/GetUserAvatarOptionList", WebKeys.SessionHead, "WebAvatarGetUserAvatarOptionList", null);

    /// <summary>"equip_position" is the costume slot when wearing, <see cref="AvatarTakeOffPosition"/> when taking off.</summary>
    public static readonly WebCommand<T_WEB_AVATAR_EQUIP_USER_AVATAR> AvatarEquipUserAvatar = new(
        1103, "BHAvatar/EquipUserAvatar", WebKeys.SessionHead, "WebAvatarEquipUserAvatar", static r => ref r.callback_equip_user_avatar,
        WebKey.Text("equip_avatar_id"), WebKey.Int("equip_slot_index"), WebKey.Int("equip_position"));

    public static readonly WebCommand<T_WEB_AVATAR_SET_MAGIC_OPTION_AVATAR> AvatarSetMagicOptionAvatar = new(
        1105, "BHAvatar/SetMagicOptionAvatar", WebKeys.SessionHead, "WebAvatarSetMagicOptionAvatar", static r => ref r.callback_set_magic_option_avatar,
        WebKey.Text("avatar_id"));

    public static readonly WebCommand<T_WEB_AVATAR_EXTRACT_MAGIC_OPTION> AvatarExtractMagicOption = new(
        1106, "BHAvatar/ExtractMagicOption", WebKeys.SessionHead, "WebAvatarExtractMagicOption", static r => ref r.callback_extract_magic_option,
        WebKey.Text("avatar_id"));

    public static readonly WebCommand<T_WEB_AVATAR_EQUIP_AVATAR_OPTION> AvatarEquipAvatarOption = new(
        1107, "BHAvatar/EquipAvatarOption", WebKeys.SessionHead, "WebAvatarEquipAvatarOption", static r => ref r.callback_equip_avatar_option,
        WebKey.Text("avatar_id"), WebKey.Long("avatar_option_uid"));

    public static readonly WebCommand<T_WEB_AVATAR_SELL_AVATAR_MAGIC_OPTION> AvatarSellAvatarMagicOption = new(
        1108, "BHAvatar/SellAvatarMagicOption", WebKeys.SessionHead, "WebAvatarSellAvatarMagicOption", static r => ref r.callback_avatar_sell_magic_option,
        WebKey.Long("avatar_option_uid"));

    public static readonly WebCommand<T_WEB_AVATAR_SHAPE_TRANS_AVATAR> AvatarShapeTransAvatar = new(
        1109, "BHAvatar/ShapeTransAvatar", WebKeys.SessionHead, "WebAvatarShapeTransAvatar", static r => ref r.callback_shape_trans_avatar,
        WebKey.Text("avatar_id"), WebKey.Text("s_avatar_id"));

    /// <summary>
    /// Sent while the avatar list is read at login, for a held avatar met again with a magic option
    /// on both rows. No handler reads its reply, so it has no protocol id and no record of its own.
    /// </summary>
    public static readonly WebCommand<object> AvatarSeason3AvatarOptionExtract = new(
        WebCommand.NoReply, "BHAvatar/Season3AvatarOptionExtract", WebKeys.SessionHead, "WebAvatarSeason3AvatarOptionExtract", null,
        WebKey.Text("avatar_1"), WebKey.Text("avatar_2"));

    public void BHAvatarGetUserAvatarList() => AvatarGetUserAvatarList.Send(this);

    public void BHAvatarGetUserAvatarOptionList() => AvatarGetUserAvatarOptionList.Send(this);

    public void BHAvatarEquipUserAvatar(string equip_avatar_id, int equip_slot_index, int equip_position) =>
        AvatarEquipUserAvatar.Send(this, equip_avatar_id, equip_slot_index, equip_position);

    public void BHAvatarSetMagicOptionAvatar(string avatar_id) => AvatarSetMagicOptionAvatar.Send(this, avatar_id);

    public void BHAvatarExtractMagicOption(string avatar_id) => AvatarExtractMagicOption.Send(this, avatar_id);

    public void BHAvatarEquipAvatarOption(string avatar_id, long avatar_option_uid) => AvatarEquipAvatarOption.Send(this, avatar_id, avatar_option_uid);

    public void BHAvatarSellAvatarMagicOption(long avatar_option_uid) => AvatarSellAvatarMagicOption.Send(this, avatar_option_uid);

    public void BHAvatarShapeTransAvatar(string avatar_id, string s_avatar_id) => AvatarShapeTransAvatar.Send(this, avatar_id, s_avatar_id);

    public void BHAvatarSeason3AvatarOptionExtract(string avatar_id_1, string avatar_id_2) =>
        AvatarSeason3AvatarOptionExtract.Send(this, avatar_id_1, avatar_id_2);
}
