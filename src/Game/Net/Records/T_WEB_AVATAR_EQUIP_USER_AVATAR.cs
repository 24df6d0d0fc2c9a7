namespace Game.Net.Records;

/// <summary>The reply of BHAvatar/EquipUserAvatar. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_AVATAR_EQUIP_USER_AVATAR
{
    /// <summary>The option row with the worn avatars per page.</summary>
    public T_WEB_USER_OPTION? tbl_user_option;
}
