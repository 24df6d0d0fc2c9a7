namespace Game.Net.Records;

/// <summary>The reply of BHFriend/LevelUp and BHFriend/RankUp. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_FRIEND_UP
{
    /// <summary>The changed companion rows.</summary>
    public T_WEB_USER_FRIEND[]? tbl_user_friend_list;

    /// <summary>The goods delta.</summary>
    public T_WEB_GOODS_DATA? goods_data;

    /// <summary>Companions removed from the account (the consumed material).</summary>
    public long[]? delete_friend_uid_array;
}
