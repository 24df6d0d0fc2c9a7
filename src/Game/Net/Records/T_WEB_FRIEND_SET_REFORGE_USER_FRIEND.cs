namespace Game.Net.Records;

/// <summary>The reply of BHFriend/SetReforgeUserFriend. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_FRIEND_SET_REFORGE_USER_FRIEND
{
    /// <summary>The reforged companion; its waiting reforge value holds the proposal until the confirm.</summary>
    public T_WEB_USER_FRIEND[]? tbl_user_friend_list;

    /// <summary>The goods delta.</summary>
    public T_WEB_GOODS_DATA? goods_data;
}
