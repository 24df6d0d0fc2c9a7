namespace Game.Net.Records;

/// <summary>The reply of BHFriend/RefreshPub. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_FRIEND_REFRESH_PUB
{
    public T_WEB_USER? tbl_user;
}
