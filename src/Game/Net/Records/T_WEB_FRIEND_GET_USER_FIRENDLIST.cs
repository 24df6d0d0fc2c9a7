namespace Game.Net.Records;

/// <summary>The reply of BHFriend/GetUserFriendList and BHFriend/SetLock. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_FRIEND_GET_USER_FIRENDLIST
{
    /// <summary>At login every companion; after a lock the changed rows, merged by unique id.</summary>
    public T_WEB_USER_FRIEND[]? tbl_user_friend_list;
}
