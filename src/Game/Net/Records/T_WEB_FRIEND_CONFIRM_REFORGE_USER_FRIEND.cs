namespace Game.Net.Records;

/// <summary>The reply of BHFriend/ConfirmReforgeUserFriend. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_FRIEND_CONFIRM_REFORGE_USER_FRIEND
{
    /// <summary>The companion after the choice.</summary>
    public T_WEB_USER_FRIEND[]? tbl_user_friend_list;

    /// <summary>The applied choice: 0 the options before were kept, 1 the new ones taken.</summary>
    public int new_reforge_confirm_flag;
}
