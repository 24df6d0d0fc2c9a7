namespace Game.Net.Records;

/// <summary>The reply of BHAvatar/EquipAvatarOption. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_AVATAR_EQUIP_AVATAR_OPTION
{
    /// <summary>The stored option used up.</summary>
    public long delete_option_uid;

    /// <summary>The changed avatar rows.</summary>
    public T_WEB_USER_AVATAR[]? tbl_user_avatar_list;
}
