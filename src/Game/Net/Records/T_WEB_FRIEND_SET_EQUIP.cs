namespace Game.Net.Records;

/// <summary>The reply of BHFriend/SetEquip. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_FRIEND_SET_EQUIP
{
    /// <summary>The option row with the updated party pages.</summary>
    public T_WEB_USER_OPTION? tbl_user_option;
}
