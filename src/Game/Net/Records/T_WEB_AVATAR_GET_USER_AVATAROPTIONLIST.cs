namespace Game.Net.Records;

/// <summary>The reply of BHAvatar/GetUserAvatarOptionList. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_AVATAR_GET_USER_AVATAROPTIONLIST
{
    /// <summary>The stored magic options of the account.</summary>
    public T_WEB_USER_AVATAR_OPTION[]? tbl_user_avatar_option_list;
}
