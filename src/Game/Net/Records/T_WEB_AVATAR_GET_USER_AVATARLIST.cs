namespace Game.Net.Records;

/// <summary>The reply of BHAvatar/GetUserAvatarList. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_AVATAR_GET_USER_AVATARLIST
{
    /// <summary>Every avatar row of the account.</summary>
    public T_WEB_USER_AVATAR[]? tbl_user_avatar_list;
}
